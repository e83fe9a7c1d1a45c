namespace Pellimora.Engine;

/// <summary>Something that timers and tweens can belong to: they die when it does.</summary>
public interface ILifetime
{
    bool IsAlive { get; }
}
