namespace Pellimora.Workbench;

/// <summary>What a player can see.</summary>
public static class Eyes
{
    const int ProbesPerSide = 12;

    static readonly Rect WholeScreen = new(default, Screen.Size);

    static readonly Vector2[] Probes =
    [
        Anchors.Centre,
        .. Enumerable.Range(0, ProbesPerSide * ProbesPerSide)
            .Select(i => (new Vector2(i % ProbesPerSide, i / ProbesPerSide) + new Vector2(0.5f)) / ProbesPerSide)
            .OrderBy(share => Vector2.Distance(share, Anchors.Centre)),
    ];

    extension(Driver game)
    {
        public T Find<T>() where T : class =>
            game.All<T>().FirstOrDefault() ?? throw new InvalidOperationException($"No {typeof(T).Name} is active.");

        public List<T> All<T>() where T : class
        {
            game.App.MakeCurrent();
            return App.Stage.FindAll<T>();
        }

        /// <summary>The texts on the screen, in tree order.</summary>
        public List<string> Texts() => [.. game.All<Label>().Where(IsOnScreen).Select(label => label.Text)];

        /// <summary>A widget that can be clicked now and has this caption, or this node name.</summary>
        public Hotspot? Widget(string captionOrName) => game.All<Hotspot>()
            .Where(widget => widget.GetType() != typeof(Hotspot))
            .Where(widget => widget.Node.Name == captionOrName
                || widget.Node.GetAllWithin<Label>().Any(label => label.IsRunning && label.Text == captionOrName))
            .LastOrDefault(widget => widget.PointToClick() is not null);

        /// <summary>Waits until a popup of this kind is on top and has finished sliding in.</summary>
        public T UntilPopup<T>(float seconds = 30) where T : PopupBase
        {
            game.Until(() => PopupManager.Instance.GetActivePopup() is T popup && IsAtRest(popup), seconds, typeof(T).Name);
            return (T)PopupManager.Instance.GetActivePopup()!;
        }

        public Driver UntilNoPopup() => game.Until(() => !PopupManager.Instance.AreThereActivePopups);
    }

    /// <summary>A point of the screen at which a click would reach this widget, if there is one.</summary>
    public static Vector2? PointToClick(this Hotspot widget) => widget is not { IsRunning: true, Interactable: true } ? null : Probes
        .Select(share => widget.Node.LocalToScreen(widget.Node.Rect.PointAt(share)))
        .Where(point => WholeScreen.Contains(point) && Hotspot.At(point) == widget)
        .Select(point => (Vector2?)point)
        .FirstOrDefault();

    static bool IsOnScreen(Label label) =>
        label is { IsRunning: true, Text: not "" } && WholeScreen.Contains(label.Node.LocalToScreen(label.Node.Rect.Centre));

    static bool IsAtRest(PopupBase popup) =>
        popup is not SimplePopup simple || simple.buttons.Count == 0 || simple.buttons.Any(button => button.Enabled);
}
