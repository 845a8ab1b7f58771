namespace Duskmoot.Server.Tests;

/// <summary>Short ways from a new server into a match.</summary>
internal static class MatchStarts
{
    extension(TestServer server)
    {
        /// <summary>A new player in round 1 of an asynchronous match.</summary>
        public ScriptedPlayer StartPractice(string name = "Tester")
        {
            var user = server.Register(name);
            return new ScriptedPlayer(user, user.Practice().As<QueueResultDto>().lobby).PlayAlone(untilRound: 1);
        }

        /// <summary>New players who have met in a queue and are yet to choose their heroes.</summary>
        public List<ScriptedPlayer> MeetInQueue(int people, string type = "normal")
        {
            var users = Enumerable.Range(1, people).Select(n => server.Register($"Player {n}")).ToList();
            users.ForEach(user => user.Enqueue(type).Ok());
            var tickets = server.AwaitQueue(users);
            return [.. users.Zip(tickets, (user, ticket) => new ScriptedPlayer(user, ticket.lobby, seed: user.Uid))];
        }

        /// <summary>New players in round 1 of one realtime match.</summary>
        public List<ScriptedPlayer> StartRealtime(int people, string type = "normal")
        {
            var players = server.MeetInQueue(people, type);
            players.ForEach(player => player.ChooseHero());
            Assert.All(players, player => Assert.True(player.TryStart()));
            return players;
        }
    }
}
