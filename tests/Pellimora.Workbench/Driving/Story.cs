using Pellimora.Game.Data;
using Pellimora.Game.Lobby;

namespace Pellimora.Workbench;

/// <summary>Cutscenes, hints and the tasks between them.</summary>
public static class Story
{
    const float BarsTime = UITopUIGroupInfo.TweenDuration + 0.1f;

    extension(Driver game)
    {
        public bool IsInCutscene => game.All<UICutscene>() is not [];

        public Driver UntilFirstLine() => game.Until(() => game.All<UICharacterSpeaking>() is [var line] && line.IsAbleToMoveNext());

        /// <summary>Skips the cutscene that is playing, and waits for its bars to leave.</summary>
        public Driver SkipCutscene()
        {
            var shown = game.Find<UICutscene>().cutsceneInfo;
            return game.UntilFirstLine().Click("Skip").Until(() => !game.IsInCutscene || game.Find<UICutscene>().cutsceneInfo != shown);
        }

        /// <summary>Gets past a cutscene, if one is playing, and past the hint that follows it.</summary>
        public Driver SkipStory() => (game.IsInCutscene ? game.SkipCutscene() : game).PassHint();

        /// <summary>Takes a hint's cover away, which a player can only do by following it.</summary>
        public Driver PassHint()
        {
            game.Find<Game.Lobby.TutorialManager>().PassTutorial();
            return game;
        }

        /// <summary>Starts the first task on offer: from the task list, or where there is none by dragging its icon.</summary>
        public Driver StartTask() =>
            game.StartTaskWithin(int.MaxValue) ? game : throw new InvalidOperationException("No task is on offer.");

        /// <summary>Starts the first task on offer whose price, as the list or the icon shows it, is at most so many coins.</summary>
        /// <returns>Whether there was one. Otherwise the town is left as it was.</returns>
        public bool StartTaskWithin(int coins)
        {
            if (DataManager.CurrentEnteredEpisodeType == EPISODE_TYPE.CAREER)
            {
                var rows = game.Click("Tasks").Wait(2.2f).All<UIEpisodeTaskListItem>().FindAll(row => row.currentObj.Active);
                if (rows.Find(row => int.Parse(row.txtPrice.Text) <= coins) is not { } row)
                {
                    game.Click("Close").Wait(BarsTime);
                    return false;
                }

                game.Click(row.Node.Require<Button>()).Wait(BarsTime);
                return true;
            }

            var icons = game.All<UIEpisodeSlotItem>().FindAll(slot => slot.currentState == EnumEpisodeSlotState.IconActivated);
            if (icons.Find(slot => int.Parse(slot.textPrice.Text) <= coins) is not { } slot) return false;

            game.Click(slot.goIconActivated.GetAllWithin<Button>()[0]).Wait(BarsTime);
            game.Drag(slot.slotIconDrag.Node.ScreenPosition, game.Find<UIDropArea>().Node.ScreenPosition).Wait(BarsTime);
            return true;
        }

        /// <summary>Takes the option on show, if the task has any, and waits for the task's cutscene.</summary>
        public Driver ConfirmTask() => (game.IsInCutscene ? game : game.Click("Confirm")).UntilFirstLine();
    }
}
