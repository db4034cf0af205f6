using Message;

namespace TrinketTrail.Tests;

/// <summary>Notes what happens in a running game, and when.</summary>
internal static class Watching
{
    extension(TestGame game)
    {
        /// <summary>Every such message from now on, with the game time at which it came.</summary>
        public List<(T Message, double Time)> Hear<T>()
            where T : IMessage
        {
            var heard = new List<(T, double)>();
            game.Resolve<IMessageBrokerService>().Receive<T>().Subscribe(message => heard.Add((message, game.Engine.Loop.Time)));
            return heard;
        }

        /// <summary>The game time that passes until the condition holds.</summary>
        public double SecondsUntil(Func<bool> condition)
        {
            var start = game.Engine.Loop.Time;
            game.RunUntil(condition);
            return game.Engine.Loop.Time - start;
        }
    }
}
