/*
 * Packs cells onto pages by trying a range of page widths and keeping the best result. For each
 * width, the inner Pack keeps a list of free rectangles that do not overlap, puts each cell into
 * one of them and splits what remains in two. No cell may be higher than MaxSide, or no space
 * would ever fit it.
 */
using SkiaSharp;

namespace Pellimora.Content.Art;

/// <summary>Where a cell's top left corner lies.</summary>
readonly record struct Place(int Page, int X, int Y);

/// <summary>Lays rectangles on as little page as it can find: tallest first, each as near the top as it will go.</summary>
static class PagePacker
{
    public const int MaxSide = 4096;
    const int WidthStep = 256;

    public static (List<SKSizeI> Pages, Place[] Places) Pack(IReadOnlyList<SKSizeI> cells)
    {
        var widest = cells.Select(cell => cell.Width).DefaultIfEmpty().Max();
        // With a widest cell of 600 the widths tried are 600, 768, 1024 and so on up to 4096.
        // Fewer pages win, then less area. The area is a long because 128 full pages already reach
        // 2^31. Without cells the result has no pages.
        return Enumerable.Range(1, MaxSide / WidthStep)
            .Select(steps => Math.Max(widest, steps * WidthStep))
            .Distinct()
            .Select(width => Pack(cells, width))
            .MinBy(packed => (packed.Pages.Count, packed.Pages.Sum(page => (long)page.Width * page.Height)));
    }

    static (List<SKSizeI> Pages, Place[] Places) Pack(IReadOnlyList<SKSizeI> cells, int width)
    {
        var places = new Place[cells.Count];
        var pages = new List<SKSizeI>();
        var spaces = new List<(Place Corner, SKSizeI Size)>();
        foreach (var (index, cell) in cells.Index().OrderByDescending(each => (each.Item.Height, each.Item.Width)))
        {
            bool Fits((Place Corner, SKSizeI Size) space) => space.Size.Width >= cell.Width && space.Size.Height >= cell.Height;

            if (!spaces.Any(Fits))
            {
                spaces.Add((new Place(pages.Count, 0, 0), new SKSizeI(width, MaxSide)));
                pages.Add(SKSizeI.Empty);
            }

            var (at, room) = spaces.Where(Fits).MinBy(space => (space.Corner.Page, space.Corner.Y, space.Corner.X));
            spaces.Remove((at, room));
            // A cell of 64x40 in a free 256x4096 leaves 192x40 on its right and 256x4056 below.
            // The right part needs no more height, because later cells are never taller.
            spaces.Add((at with { X = at.X + cell.Width }, new SKSizeI(room.Width - cell.Width, cell.Height)));
            spaces.Add((at with { Y = at.Y + cell.Height }, new SKSizeI(room.Width, room.Height - cell.Height)));
            spaces.RemoveAll(space => space.Size.Width == 0 || space.Size.Height == 0);
            places[index] = at;
            var page = pages[at.Page];
            // Pages start empty and grow only to the farthest cell, so unused space at the right
            // and bottom is cut off.
            pages[at.Page] = new SKSizeI(Math.Max(page.Width, at.X + cell.Width), Math.Max(page.Height, at.Y + cell.Height));
        }

        return (pages, places);
    }
}
