/*
 * Receives four kinds of message from the broker and turns them into calls on the audio service.
 * Placements and button clicks give short sounds, while entered states and episode progress steer
 * the music. Clips are asked for by name, and the service decides whether they can be heard.
 */
using CodeBase.GameCore;
using Infrastructure;
using Message;

namespace CodeBase.Audio;

/// <summary>Turns the game's messages into sound; nothing else calls the audio service.</summary>
public sealed class MessageSoundBinder(IMessageBrokerService broker, IAudioService audio)
    : MessageReceiver<IMessagePlacement, IMessageActionButton, IStateEnteredMessage, IEpisodeProgressMessage>(broker)
{
    protected override void OnReceive(IMessagePlacement msg)
    {
        if (SoundOf(msg.Placement) is { } sound)
        {
            audio.PlayOneShot(sound, 1);
        }
    }

    protected override void OnReceive(IMessageActionButton msg) => audio.PlayOneShot(AudioClipName.ButtonClick, 1);

    protected override void OnReceive(IStateEnteredMessage msg)
    {
        // PlayAmbient starts nothing while music is playing, so the old music must stop first.
        // States other than the game get no music of their own.
        audio.PauseAmbient();
        if (msg is GameStateEnteredMessage game)
        {
            audio.PlayAmbient(AudioClipName.MusicOf(game.EpisodeSettings.SeasonEpisode.Season));
        }
    }

    protected override void OnReceive(IEpisodeProgressMessage msg)
    {
        if (msg is EpisodeFinishedMessage)
        {
            audio.PauseAmbient();
            audio.PlayOneShot(AudioClipName.Win, 1);
        }
    }

    /// <summary>
    /// Null means that the placement has no sound, so unlisted placements pass silently.
    /// </summary>
    private static string? SoundOf(string placement) => placement switch
    {
        Placements.Game.ItemFound => AudioClipName.RightTap,
        Placements.Game.WrongTap => AudioClipName.WrongTap,
        Placements.Game.Match => AudioClipName.Match,
        Placements.Common.RewardEffect => AudioClipName.Reward,
        Placements.Game.Deadlock or Placements.Game.TimeOut => AudioClipName.Deadlock,
        _ => null,
    };
}
