namespace Pellimora.Workbench;

/// <summary>What a player does with the mouse and the keys. Nothing here reaches past real input.</summary>
public static class Hands
{
    const int DragSteps = 6;

    extension(Driver game)
    {
        public Driver MoveTo(Vector2 screen) => game.Post(new InputEvent.PointerMoved(screen));

        public Driver Press(Vector2 screen) => game.Post(new InputEvent.PointerButton(screen, IsDown: true));

        public Driver Release(Vector2 screen) => game.Post(new InputEvent.PointerButton(screen, IsDown: false));

        public Driver Click(Vector2 screen) => game.Press(screen).Release(screen);

        /// <summary>Waits until a widget can be clicked and has come to rest, and clicks it.</summary>
        public Driver Click(Hotspot widget)
        {
            Vector2? before = null;
            bool IsReady()
            {
                var (last, now) = (before, widget.PointToClick());
                before = now;
                return now is not null && last is not null && Vector2.Distance(now.Value, last.Value) < 1;
            }

            return game.Until(IsReady, seconds: 10, what: $"{widget.Node} to be clickable").Click(before!.Value);
        }

        /// <summary>Clicks the widget that has this caption, or this node name, as soon as there is one.</summary>
        public Driver Click(string captionOrName) =>
            game.Until(() => game.Widget(captionOrName) is not null, seconds: 10, what: $"a widget \"{captionOrName}\"")
                .Click(game.Widget(captionOrName)!);

        public Driver Drag(Vector2 from, Vector2 to)
        {
            game.Press(from);
            for (var step = 1; step <= DragSteps; step++) game.MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps));
            return game.Release(to);
        }

        public Driver Back() => game.Post(new InputEvent.Back());

        public Driver Type(string text) => game.Post(new InputEvent.Text(text));
    }
}
