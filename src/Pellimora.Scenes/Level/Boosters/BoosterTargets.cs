/*
 * Draws a glowing tile on each cell that HardItemManager accepts while the given cover is active.
 * Update drives the cover's alpha, and Draw multiplies its own colours by it, so both fade in
 * together.
 */
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;

namespace Pellimora.Scenes.Level;

/// <summary>While a booster is chosen, fades the dark cover in and lights up every cell that it can hit, in a slow wave.</summary>
sealed class BoosterTargets(Node darkCover) : Graphic
{
    const float FadeTime = 0.2f;
    const float WavesPerSecond = 0.7f, CellsPerWave = 12;
    const float CornerRadius = 0.16f;

    static readonly Vector2 Rim = new(0.95f), Face = new(0.87f);
    static readonly Color RimColor = Color.Hex(0xffe9a0), Calm = Color.Hex(0x3f66a6), Bright = Color.Hex(0x6fa2e0);

    public override void Draw(Painter painter)
    {
        if (!darkCover.Active) return;

        foreach (var cell in MapDataManager.Instance.GetAllSlots().Where(HardItemManager.Instance.CheckUseEnable))
        {
            var centre = Node.ToLocal(cell.Node.WorldPosition);
            var crest = (1 + float.SinPi(2 * (float)((Clock.Time * WavesPerSecond - (cell.col - cell.row) / CellsPerWave) % 1))) / 2;
            painter.Box(Rect.Around(centre, Rim), RimColor.WithAlpha(darkCover.Alpha * float.Lerp(0.45f, 1, crest)), CornerRadius);
            // Drawn over the rim, the smaller face leaves a border 0.04 of a cell wide on each
            // side.
            painter.Box(Rect.Around(centre, Face), Color.Lerp(Calm, Bright, crest).WithAlpha(darkCover.Alpha), CornerRadius * 0.8f);
        }
    }

    /// <summary>
    /// Hiding the cover resets its alpha, so the next fade starts from zero. A delta of 0.05 adds
    /// 0.25.
    /// </summary>
    protected override void Update() => darkCover.Alpha = darkCover.Active ? Math.Min(darkCover.Alpha + Clock.Delta / FadeTime, 1) : 0;
}
