/*
 * Builds the node tree of a playable level and wires its parts to each other. Scene first lays out
 * the camera, background, object pools, level state, board, bars and overlays, catching the parts
 * that others need through out variables. It then creates the controllers around those parts,
 * lists them in a GameManager, and hangs each one on a node of its own. Pools and State supply the
 * components that hold templates, factories and level data.
 */
using Pellimora.Game.Board;
using Pellimora.Game.Flow;
using Pellimora.Game.Lobby;

namespace Pellimora.Scenes.Level;

/// <summary>The scene in which a level is played.</summary>
public static class LevelLayout
{
    public static Node Scene()
    {
        // HintController and InputController point at each other, so the hints are made first and
        // the second link is set while the input is being built. Both go to BoosterLayout here,
        // yet they join the tree only through the controllers array below.
        var hints = new HintController();
        var input = hints._inputController = new InputController { hintController = hints };
        var scene = new Node("Level",
            new Node("Camera").With(new Camera()).With(new MultiScaleCameraFernwhist
            {
                desiredWidth = Screen.Width,
                desiredHeight = Screen.Height,
                pixelsToUnits = 100,
                scalePolicy = ScalePolicy.FIXED_HEIGHT,
            }),
            Canvas.InWorld("Background", new Sorting(SortingLayers.Background, 0), Camera.DefaultSize,
                new Node().Filling().With(new Image("backdrop_garden"), out var background)),
            Pools(),
            State(),
            BoardLayout.Build(out var board),
            LevelBars.Build(out var bars, out var pause),
            TutorialLayout.Build(bars),
            BoosterLayout.Build(hints, input),
            new Node("Finale").With(new FinaleController(), out var finale),
            new Node("Parser").With(new LevelDataParser { goalCodeTable = BlockCatalog.GoalCodes }, out var parser));

        // One label is shared: LevelResultChecker and GameManager both receive the move counter of
        // the top bar.
        var moves = bars._uiTopController.txtMove;
        Component[] controllers =
        [
            // The board is built first, since the others look at it when they start.
            new BlockPlaceController { blockBoard = board, cellTemplate = BoardLayout.Cell, spawnerTemplate = BoardLayout.Spawner },
            input,
            new MatchingController(),
            new ComboChecker { _hintController = hints },
            new SpecialBlockSpawner(),
            new MixBlockSpawner(),
            new DropController(),
            new ShuffleChecker(),
            new LevelResultChecker { finaleController = finale, txtMove = moves },
            new TurnCompleteController { hintController = hints },
            hints,
            new StartItemController(),
        ];
        // The manager receives the controllers in the order of the array above. Cast throws on a
        // component that does not implement IController, so a new entry there must implement it.
        var manager = new GameManager
        {
            refControllers = [.. controllers.Cast<IController>()],
            levelDataParser = parser,
            uiMain = bars,
            txtMove = moves,
            ingmaeBG = background,
        };
        pause.Clicked += manager.BtnPause;
        // The manager is appended last, after the controllers it refers to. Each node is named
        // after its controller's type, so renaming a class also renames its node.
        return scene.Holding(controllers.Append(manager).Select(controller => new Node(controller.GetType().Name).With(controller)));
    }

    /// <summary>
    /// A template must be in the catalogue that both its pool and its factory use:
    /// BlockCatalog.Blocks and BlockCatalog.Tiles each appear twice here, once for the templates
    /// and once as the blockSpecDB.
    /// </summary>
    static Node Pools() => new Node("Pools",
            Pool(GameDefine.BLOCK_POOL_NAME, BlockCatalog.Blocks.blockSpecList.Select(spec => spec.blockTemplate)),
            Pool(TileFactory.TILE_POOL_NAME, BlockCatalog.Tiles.blockSpecList.Select(spec => spec.blockTemplate)),
            Pool(GameDefine.EFFECT_POOL_NAME, EffectCatalog.All))
        .With(new FwPoolManager())
        .With(new BlockFactory { blockSpecDB = BlockCatalog.Blocks, blockDefaultCodeTable = BlockCatalog.BlockCodes })
        .With(new TileFactory { blockSpecDB = BlockCatalog.Tiles })
        .With(new EffectFactory());

    static Node Pool(string name, IEnumerable<Template> templates) => new Node(name).With(new SpawnPool(name, templates));

    static Node State() => new Node("State").With(new MapDataManager()).With(new IngameDataStorage());
}
