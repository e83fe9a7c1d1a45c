namespace Pellimora.Game.Board;

/// <summary>The physics of falling. Speeds are in cells a second, and accelerations are added on each fixed step.</summary>
public static class IngameConfig
{
    public const float Drop_ACC = 0.6f;
    public const float DROP_MAX_SPEED = 17;
    public const float Block_Collision_Distance = 1;

    /// <summary>What a landing multiplies the speed by.</summary>
    public const float COLLISION_VELOCITY = -0.2f;

    /// <summary>What each further landing of the bounce multiplies it by.</summary>
    public const float BOUNCE_VALUE = -0.3f;

    public const float BOUNCE_ACC = 0.3f;
    public const int BOUNCE_COUNT = 7;
}
