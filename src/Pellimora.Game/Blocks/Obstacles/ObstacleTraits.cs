namespace Pellimora.Game.Blocks;

/// <summary>A block whose level code ends in its hit points.</summary>
public interface IHPBlock
{
    void SetHP(int hp);

    int GetHP();
}

/// <summary>An obstacle or a cover that a match beside it hits.</summary>
public interface IMatchingAroundObs
{
    void OnMatchingAround();
}

/// <summary>A cover that is hit when the block under it is matched.</summary>
public interface IMatchingDirectObs
{
    void OnMatching(bool useEffect);
}
