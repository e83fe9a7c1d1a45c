using Pellimora.Game.Board;

namespace Pellimora.Game.Tools;

/// <summary>The buttons of the board test scene. The blocks that they place have no colour.</summary>
public sealed class Test : Component
{
    public void CreateUFO() => TestPlacement.Place<Block>("u2", 5, 5, row: 5);

    public void CreateRocket() => TestPlacement.Place<Block>(GameDefine.ROCKET, 4, 4, row: 5);

    public void CreateTNT() => TestPlacement.Place<Block>(GameDefine.TNT, 4, 4, row: 6);

    public void LevelStart() => CustomSceneManager.ChangeScene("Lobby", "Loading");
}
