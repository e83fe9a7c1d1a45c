namespace Pellimora.Game.Flow;

/// <summary>A part of the in-game scene that <see cref="GameManager"/> tells when a level starts and finishes.</summary>
public interface IController
{
    void LevelStart() { }

    void LevelFinish() { }
}

/// <summary>A controller that performs one step of a turn.</summary>
public interface IFlowController : IController
{
    LOGIC_SEQUENCE logicSequence { get; }

    void execute(ObserverData flowData);
}

/// <summary>The steps of a turn.</summary>
public enum LOGIC_SEQUENCE
{
    MATCHING = 0,
    SPECIAL_BLOCK_MAKE = 2,
    MIX_BLOCK_MAKE = 3,
    DROP = 4,
    SHUFFLE = 5,
    LEVEL_RESULT_CHECK = 6,
    TURNCOMPLETE = 7,
}

/// <summary>What one step hands to the next.</summary>
public readonly struct ObserverData(params object[] parameters)
{
    public T getParams<T>(int index) => (T)parameters[index];
}
