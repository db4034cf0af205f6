/*
 * Makes one screen for each listed lesson by letting a bot play the lesson's episode, with no
 * tutorial step done, until that lesson comes up. The ID must match the game's own; its
 * underscores become dashes in the screen's name, as in lesson-first-match.
 */
using CodeBase.UserData;

namespace TrinketTrail.Tools;

/// <summary>The tutorial's lessons, as the bot comes upon them.</summary>
public static class LessonScreens
{
    public static IEnumerable<GameScreen> All =>
    [
        Lesson(1, "first_match"),
        Lesson(1, "goals"),
        Lesson(2, "swipe"),
        Lesson(2, "zoom"),
        Lesson(2, "out_of_space"),
        Lesson(3, "compass_receive"),
        Lesson(3, "compass_use"),
        Lesson(4, "undo_receive"),
        Lesson(4, "undo_use"),
        Lesson(5, "magnet_receive"),
        Lesson(5, "magnet_use"),
    ];

    private static GameScreen Lesson(int episode, string id) => Screens.Episode(
        $"lesson-{id.Replace('_', '-')}",
        GameProgressFacade.FirstSeasonID,
        episode,
        game =>
        {
            var bot = new Bot(game);
            // A win also ends the play, and is then an error, since the picture would not show the
            // lesson.
            bot.PlayUntil(() => bot.Pupil.Lesson?.ID == id || bot.HasWon, $"the lesson {id}");
            if (bot.HasWon)
            {
                throw new BotException($"The episode was won without the lesson {id}.");
            }
        },
        new() { IsTutorialDone = _ => false });
}
