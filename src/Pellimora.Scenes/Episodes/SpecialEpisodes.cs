/*
 * Lays out the special episodes' window: a sky with clouds, and a cover flow that builds its cards
 * from the Cell template. Window joins the row to its layout and hands it to the select window
 * component, inside the frame shared with the town map. Cell wraps an EpisodeCardLayout in a panel
 * and adds the star, the texts and a button over the whole card.
 */
using Pellimora.Game.Data;
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Episodes;

/// <summary>The special episodes, as a row of cards in the sky.</summary>
public static class SpecialEpisodes
{
    /// <summary>From one card to the next, as a share of the screen's width.</summary>
    const float Pitch = 0.345f;

    static readonly Vector2 PictureSize = new(720, 405);

    public static Node Window()
    {
        var layout = new CoverFlowLayout { sideGaps = Pitch, centralGap = 0, sideScale = 0.64f, centralScale = 0.81f, animTime = 0.3f };
        // The drag speed is the inverse of the pitch, about 2.9, so a drag of 0.345 of the
        // screen's width counts as 0.345 * 2.9 = 1, one card.
        var row = new UICoverFlowView
        {
            cell = new(UISpecialEpisodeSelectCell.TemplateName, Cell),
            layout = layout,
            dragSpeed = 1 / Pitch,
            minDragAmount = 0.015f,
        };
        return EpisodeSelection.Window(new UISpecialEpisodeSelectWindow { coverFlow = row },
            new Node("Sky").Filling().With(new Image("loading_sky")),
            Kit.Rays(1900).Faded(0.6f),
            Clouds(1),
            Clouds(-1),
            new Node("Row").At(0, -76).With(layout).With(row));
    }

    /// <summary>
    /// Side 1 starts at the screen's left edge. Side -1 starts at the right edge and is mirrored
    /// about its lower left pivot, so it reaches inwards as well.
    /// </summary>
    static Node Clouds(int side) => new Node("Clouds").With(new Image("loading_clouds")).Pivoted(Anchors.BottomLeft)
        .At(-side * Screen.Width / 2, -Screen.Height / 2).Scaled(side, 1);

    static Node Cell()
    {
        // The wrapping lies under the thumbnail and is seen for as long as the thumbnail draws
        // nothing over it.
        var card = new EpisodeCardLayout(PictureSize,
            new Node("Wrapping", Kit.Picture("icon_gift", 190).At(0, 30)).With(new Image("episode_wrapping")),
            new Node("Thumbnail").Filling().With(new Image()).With(new DownloadTexture(), out var thumbnail));
        card.Picture.Holding(Kit.Picture("icon_star", 170).Anchored(Anchors.TopLeft, 30, -24).Rotated(8).Having(out Image emblem));
        var cell = Kit.Panel(
            card.Picture,
            Kit.TextBox("", TextStyles.Display(58), PictureSize.X, 80).Having(out Label title),
            Kit.TextBox("", TextStyles.Body with { Size = 32 }, PictureSize.X, 128).Having(out Label description),
            card.Buttons);

        // Just in front of the frame, so that the card's own button still gets its clicks.
        cell.Holding(new Node("Card").Filling().With(new Button(), out var body));
        // Holding adds the node last, in front of everything, so it has to be moved back after it
        // is added.
        body.Node.SiblingIndex = 1;
        return cell
            .With(card.Behaviour(title, description), out var behaviour)
            .With(new UISpecialEpisodeSelectCell
            {
                card = behaviour,
                episodeImage = emblem,
                bgAtlas = App.Assets.Art,
                dtEpisodeImage = thumbnail,
            }, out var episode)
            .OnClick(body, episode.OnSelectCell)
            .OnClick(card.Enter, episode.OnClick);
    }
}
