using Pellimora.Game.Board;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;
using Pellimora.Game.Tools;

namespace Pellimora.Workbench;

/// <summary>Does one thing at a time with whatever is on the screen, and never waits for anything in particular.</summary>
sealed class RandomPlayer(Dice dice)
{
    const int MostKeptActions = 25;

    static readonly string[] Business =
    [
        "StartLevel", "Play", "Tasks", "Task", "Confirm", "Skip", "OK", "Claim", "Buy", "Play on", "Refill", "Try again", "SpecialToggle",
        "Enter",
    ];

    /// <summary>Towards the start of a level, the most direct first.</summary>
    static readonly string[] WaysOn = ["Play", "StartLevel", "Leave level", "Give up", "Skip", "Claim", "OK", "Close", "Cancel", "Tasks"];

    readonly Queue<string> actions = new();

    /// <summary>Packs cost nothing, so only a player who leaves them alone ever runs out of jewels and lives.</summary>
    readonly bool isThrifty = dice.OneIn(2);

    public string LatestActions => string.Join(", ", actions);

    static bool IsAtTheBoard => Published<GameManager>.OrNull is not null && !PopupManager.Instance.AreThereActivePopups;

    /// <summary>Input without rhyme or reason.</summary>
    public void Fidget(Driver game)
    {
        var spot = dice.OneIn(3) ? Anywhere() : Aim(game.All<Hotspot>())?.Point ?? Anywhere();
        switch (dice.Range(0, 12))
        {
            case < 4: Note($"click {NameOf(Hotspot.At(spot))}", game).Click(spot); break;
            case < 6: Note($"double {NameOf(Hotspot.At(spot))}", game).Click(spot).Step(dice.Range(0, 12)).Click(spot); break;
            case < 8: Note($"drag {NameOf(Hotspot.At(spot))}", game).Drag(spot, Anywhere()); break;
            case < 10: Note("back", game).Back(); break;
            case < 11: Note("wheel", game).MoveTo(spot).Post(new InputEvent.Wheel(dice.Range(-5, 6))); break;
            default: Interrupt(game, spot); break;
        }
    }

    /// <summary>Plays, buys and decorates. Levels are cut short, to be won or lost, so that there is time for many.</summary>
    public void GetOn(Driver game)
    {
        if (IsAtTheBoard && !dice.OneIn(5))
        {
            if (!FollowTutorial(game)) MakeAMove(game);
            return;
        }

        var widgets = game.All<Hotspot>();
        if (((dice.OneIn(3) ? null : Aim(widgets.Where(IsBusiness))) ?? Aim(widgets)) is not var (target, point)) return;

        Note(NameOf(target), game);
        if (target is DragHandle && game.All<UIDropArea>() is [var area, ..]) game.Drag(point, area.Node.ScreenPosition);
        else game.Click(point);
    }

    /// <summary>What anybody would try who wants to start a level.</summary>
    public void HeadForALevel(Driver game)
    {
        if (IsAtTheBoard && FollowTutorial(game)) return;

        var way = WaysOn.Select(game.Widget).OfType<Hotspot>().FirstOrDefault();
        if (way?.PointToClick() is { } point) Note(NameOf(way), game).Click(point);
        else if (dice.OneIn(4)) Note("tap", game).Click(Screen.Centre);
        else Note("back", game).Back();
    }

    public Driver Note(string action, Driver game)
    {
        if (actions.Count == MostKeptActions) actions.Dequeue();
        actions.Enqueue($"{Clock.Frame}:{action}");
        return game;
    }

    static bool IsBusiness(Hotspot widget) =>
        widget is DragHandle || Business.Contains(widget.Node.Name) || Business.Contains(NameOf(widget));

    static string NameOf(Hotspot? widget) =>
        (widget is Button ? widget.Node.GetAllWithin<Label>().FirstOrDefault()?.Text : null) ?? widget?.Node.Name ?? "nothing";

    void Interrupt(Driver game, Vector2 spot)
    {
        Note($"hold {NameOf(Hotspot.At(spot))}", game).Press(spot).Step(dice.Range(0, 40));
        if (dice.OneIn(2)) Note("back", game).Back();
        else Note("away", game).Focus(false).Step(dice.Range(0, 60)).Focus(true);
        game.Release(spot);
    }

    bool FollowTutorial(Driver game)
    {
        if (game.TutorialStep is not { } step) return false;

        Note("tutorial", game);
        if (step.finger_position.Replace('_', ',').Split('^') is [var from, var to]) game.Drag(from, to);
        else game.Click(Screen.Centre);
        return true;
    }

    void MakeAMove(Driver game)
    {
        if (GameManager.Instance.currentState != IN_GAME_STATE.PLAYING || !TurnCompleteController.IS_TURN_COMPLETE) return;
        if (game.IsDecided || AutoTestInputController.LegalSwaps() is not { Count: > 0 } swaps) return;

        var level = IngameDataStorage.Instance;
        level.moveCount.Value = Math.Min(level.moveCount.Value, dice.Range(1, 6));
        if (dice.OneIn(3))
            foreach (var code in level.collectGoals.Keys.ToList()) level.collectGoals[code] = 0;

        var (from, to) = dice.Pick(swaps);
        Note("swap", game).Drag(from, to);
    }

    Vector2 Anywhere() => new(dice.Range(0, Screen.Width), dice.Range(0, Screen.Height));

    // One try for each widget: most are covered, and searching them all for a free spot would take longer than the game does.
    (Hotspot Widget, Vector2 Point)? Aim(IEnumerable<Hotspot> widgets)
    {
        var usable = widgets.Where(widget => widget.Interactable && widget.GetType() != typeof(Hotspot));
        foreach (var widget in usable.OrderBy(_ => dice.Range(0, int.MaxValue)))
        {
            if (isThrifty && NameOf(widget).StartsWith('$')) continue;

            var point = widget.Node.LocalToScreen(widget.Node.Rect.PointAt(new Vector2(dice.Range(0.2f, 0.8f), dice.Range(0.2f, 0.8f))));
            if (new Rect(default, Screen.Size).Contains(point) && Hotspot.At(point) == widget) return (widget, point);
        }

        return null;
    }
}
