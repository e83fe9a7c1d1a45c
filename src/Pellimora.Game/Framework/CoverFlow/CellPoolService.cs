namespace Pellimora.Game.Framework;

/// <summary>Makes the cells of every cover flow, by the name of their template.</summary>
public sealed class CellPoolService : Singleton<CellPoolService>
{
    readonly Dictionary<string, Template> templates = [];

    /// <summary>Forgets the templates of the scene before.</summary>
    public void Init() => templates.Clear();

    public void RegisterCell(Template template) => templates[template.Name] = template;

    public UICoverflowCellBase CreateCell(string cellName, Node owner)
    {
        if (!templates.TryGetValue(cellName, out var template))
            throw new InvalidOperationException($"No template is registered for the cell name {cellName}.");

        var cell = template.Build().Require<UICoverflowCellBase>();
        cell.SetActive(true, owner);
        return cell;
    }
}
