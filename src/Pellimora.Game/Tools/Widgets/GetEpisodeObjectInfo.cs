namespace Pellimora.Game.Tools;

/// <summary>Logs which picture stands where among its node's children.</summary>
public sealed class GetEpisodeObjectInfo : Component
{
    /// <summary>One line for each child that shows a sprite, by the sprite's name and then in child order.</summary>
    public void ShowInfo()
    {
        var shown = Node.Children.Select((child, index) => (Name: child.Get<Image>()?.Sprite?.Name, index, child.Position));
        foreach (var (name, index, position) in
                 shown.Where(entry => entry.Name is not null).OrderBy(entry => entry.Name, StringComparer.Ordinal))
            Log.Info($"{name} {index} {position}");
    }
}
