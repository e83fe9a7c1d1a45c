namespace Pellimora.Game.Framework;

/// <summary>Pushes one sorting layer and order onto every graphic below its node.</summary>
public sealed class OvSortingGroup : Component
{
    public SortingLayer SortingLayer { get; set; }
    public int orderInLayer { get; set; }

    public void Apply()
    {
        foreach (var graphic in Node.GetAllWithin<Graphic>())
            if (graphic.Node != Node) graphic.ChangeLayer(SortingLayer, orderInLayer);
    }
}
