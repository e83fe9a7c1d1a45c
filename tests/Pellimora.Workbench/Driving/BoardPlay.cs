using Pellimora.Content.Levels;
using Pellimora.Game.Blocks;
using Pellimora.Game.Board;
using Pellimora.Game.Data;
using Pellimora.Game.Flow;
using Pellimora.Game.Services;
using Pellimora.Game.Tools;

namespace Pellimora.Workbench;

/// <summary>Opens a level and plays it. A cell is written "column,row", from 0,0 at the bottom left.</summary>
public static class BoardPlay
{
    /// <summary>A turn that lasts this long is stuck.</summary>
    public const float LongestTurn = 120;

    extension(Driver)
    {
        /// <summary>A level from a <see cref="LevelCompiler.Sketch"/>, waiting for the first move. Boosters are unlocked.</summary>
        public static Driver InLevel(string board, string settings = "", int seed = 1) => Driver.InLevel(Sketch(board, settings), seed);

        /// <summary>A level played by a new player, offline and without its tutorial, waiting for the first move.</summary>
        public static Driver InLevel(LevelData level, int seed = 1)
        {
            var game = Driver.BeforeLevel(new Machine { Seed = seed }).EnterLevel(level).UntilPlayOpens();
            App.Stage.Add(new Node("Move picker").With(new AutoTestInputController { inputController = game.Find<InputController>() }));
            return game;
        }

        /// <summary>A run with a new player's data loaded, on an empty scene in place of the title.</summary>
        public static Driver BeforeLevel(Machine? machine = null, bool withTutorials = false)
        {
            var game = Driver.Showing(() => new Node(), machine);
            DataManager.Instance.InitAllData();
            LifeSystem.Instance.Init(DataManager.UserInfo.lifeData);
            if (!withTutorials) DataManager.GameInfo.tutorialIngameList.Clear();
            return game;
        }
    }

    extension(Driver game)
    {
        public int MovesLeft => game.Current(() => IngameDataStorage.Instance.moveCount.Value);

        /// <summary>The level is won or lost, or can go no further.</summary>
        public bool IsDecided => game.Current(() => LevelResultChecker.currentResult != CURRENT_LEVEL_RESULT.DEFAULT);

        public bool IsWon => game.IsDecided && IngameDataStorage.Instance.AreAllGoalsMet;

        public int GoalLeft(string code) => game.Current(() => IngameDataStorage.Instance.collectGoals[code]);

        /// <summary>Switches straight to the level's scene.</summary>
        public Driver EnterLevel(LevelData level)
        {
            game.App.MakeCurrent();
            FernwhistGlobalDataStorage.Instance.loadLevelData = level;
            SceneController.SwitchScene(EnumSceneNames.Ingame_LandScape);
            return game.UntilScene(EnumSceneNames.Ingame_LandScape);
        }

        /// <summary>Waits until the whole board has appeared and the first move can be made.</summary>
        public Driver UntilPlayOpens() => game
            .Until(() => Published<GameManager>.OrNull is not null, what: "a level")
            .Until(() => HasPlayOpened() || game.IsDecided, 2 * LongestTurn, "play to open")
            .UntilTurnEnds()
            .Until(() => game.IsDecided || MapDataManager.Instance.GetAllSlots().All(HasAppeared));

        /// <summary>Waits until the board takes input again, or the level is decided.</summary>
        public Driver UntilTurnEnds() => game.Until(
            () => TurnCompleteController.IS_TURN_COMPLETE || LevelResultChecker.currentResult != CURRENT_LEVEL_RESULT.DEFAULT,
            LongestTurn / Clock.TimeScale,
            "the turn to end");

        public Driver UntilGoalsLand() => game.Until(() => !LevelResultChecker.Instance.isLockResultPopUp);

        public TileSlot Cell(string position) => game.Current(() =>
            position.Split(',') is [var col, var row] && int.TryParse(col, out var c) && int.TryParse(row, out var r)
            && MapDataManager.Instance.getTileSlot(c, r) is { } cell
                ? cell
                : throw new ArgumentException($"\"{position}\" is not a cell."));

        /// <summary>The level code of the block in a cell; empty when there is none.</summary>
        public string CodeAt(string position) => LevelCodeOf(game.Cell(position).getBlock());

        public string CoverAt(string position) => LevelCodeOf(game.Cell(position).GetBlockCover());

        public UIHardItem BoosterButton(Enum_ItemIID booster) => game.All<UIHardItem>().Single(item => item.iid == booster);

        public Driver Tap(string position) => game.Click(game.Cell(position).Node.ScreenPosition);

        /// <summary>Presses one cell and drags to another.</summary>
        public Driver Drag(string from, string to) => game.Drag(game.Cell(from), game.Cell(to));

        /// <inheritdoc cref="Drag(Driver, string, string)"/>
        public Driver Drag(TileSlot from, TileSlot to) =>
            game.Press(from.Node.ScreenPosition).MoveTo(to.Node.ScreenPosition).Release(to.Node.ScreenPosition);

        /// <summary>Provides a booster, presses its button, and taps a cell. One that is no use there is put back.</summary>
        public Driver UseBooster(Enum_ItemIID booster, string position)
        {
            var cell = game.Cell(position);
            var button = game.BoosterButton(booster).Node.GetAllWithin<Button>()[0];
            DataManager.MyInfo.UpdateItemCount((int)booster, 1);
            game.Click(button);
            return HardItemManager.Instance.CheckUseEnable(cell) ? game.Tap(position) : game.Click(button);
        }

        T Current<T>(Func<T> read)
        {
            game.App.MakeCurrent();
            return read();
        }
    }

    public static LevelData Sketch(string board, string settings = "") =>
        Json.Read<LevelData>(LevelCompiler.Sketch(board, settings, UIHardItem.UnlockLevel).Record.ToJson());

    /// <summary>A block as a level would write it, with the hit points that it has now.</summary>
    public static string LevelCodeOf(Block? block) => block switch
    {
        null => "",
        BlockRocket rocket => $"{rocket.code}{(int)rocket.GetDirection()}_{rocket.Matching_Code}",
        BlockTNT or BlockBoomerang => $"{block.code}_{block.Matching_Code}",
        (BlockWood or BlockCushion) and IHPBlock sturdy when sturdy.GetHP() == 1 => block.code,
        IHPBlock sturdy => block.code + sturdy.GetHP(),
        _ => block.code,
    };

    static bool HasPlayOpened() => PopupManager.Instance.GetActivePopup() is ErrorPopup refusal
        ? throw new InvalidOperationException(refusal.errorMessage.Text)
        : GameManager.Instance.currentState == IN_GAME_STATE.PLAYING;

    static bool HasAppeared(TileSlot cell) => !cell.CanHoldBlock || cell.Node.Require<HitBox>().IsRunning;
}
