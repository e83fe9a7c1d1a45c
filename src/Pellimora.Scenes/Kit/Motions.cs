namespace Pellimora.Scenes;

/// <summary>Small motions for any piece. Each wraps the piece in a node of its size, which is the one to place, show and hide.</summary>
public static class Motions
{
    const float PopTime = 0.4f;

    /// <summary>Grows from nothing and overshoots, each time it is shown.</summary>
    public static Node PoppingIn(Node piece, float delay = 0) =>
        Around(piece, new Clip("Pop", delay + PopTime).Scale(piece, (delay, 0), (delay + PopTime, 1, Ease.OutBack)));

    public static Node Breathing(Node piece, float swell = 1.04f, float seconds = 1.6f) => Around(piece,
        new Clip("Breathe", seconds, loops: true).Scale(piece, (0, 1), (seconds / 2, swell, Ease.InOutSine), (seconds, 1, Ease.InOutSine)));

    public static Node Bobbing(Node piece, float height, float seconds) => Around(piece,
        new Clip("Bob", seconds, loops: true).MoveY(piece, (0, 0), (seconds / 2, height, Ease.InOutSine), (seconds, 0, Ease.InOutSine)));

    static Node Around(Node piece, Clip clip) => new Node(clip.Name, piece) { Size = piece.Size }.With(Animator.Playing(clip));
}
