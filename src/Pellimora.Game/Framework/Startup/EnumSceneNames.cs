namespace Pellimora.Game.Framework;

/// <summary>The scenes. Each is loaded by its member's name.</summary>
public enum EnumSceneNames
{
    _0_Init,
    _1_Login,
    _2_Lobby,
    Ingame_LandScape,
    _3_GamePlay,
    _2_Lobby_AutoTest,
}
