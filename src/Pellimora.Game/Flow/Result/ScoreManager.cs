using R3;

namespace Pellimora.Game.Flow;

/// <summary>The score that the level's bar follows. Nothing in play scores, so it stays at 0.</summary>
public sealed class ScoreManager : Singleton<ScoreManager>
{
    public ReactiveProperty<int> totalScore { get; } = new();
}
