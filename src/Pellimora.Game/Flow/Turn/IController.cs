namespace Pellimora.Game.Flow;

/// <summary>A part of the in-game scene that <see cref="GameManager"/> tells when a level starts and finishes.</summary>
public interface IController
{
    void LevelStart() { }

    void LevelFinish() { }
}

/// <summary>A controller that performs one step of a turn. It takes what it is handed through one of the two below.</summary>
public interface IFlowController : IController
{
    LOGIC_SEQUENCE logicSequence { get; }
}

/// <summary>A step that needs nothing but the board.</summary>
public interface ITurnStep : IFlowController
{
    void execute();
}

/// <summary>A step that is handed what the step before it found.</summary>
public interface ITurnStep<in TInput> : IFlowController
{
    void execute(TInput input);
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
