/*
 * Checks what survives the way through JSON in either direction: defaults for members left out,
 * answers that must be refused, members that stay on the client, and odd shapes inside recordings.
 * Most tests read a literal with Json.Read and inspect the result; one writes an object and lists
 * the names that were sent.
 */
using Duskmoot.Rules;
using Newtonsoft.Json.Linq;

namespace Duskmoot.Protocol.Tests;

public class WireFormatTests
{
    [Fact]
    public void A_sparse_answer_keeps_the_defaults_that_callers_rely_on()
    {
        var ticket = Json.Read<QueueResultDto>("""{"seconds":30}""");
        var people = Json.Read<PeopleAndEmotesDto>("""{"people":null,"emotes":[],"heroSkins":{"7":[]}}""");
        var profile = Json.Read<ProfileDto>("""{"userInfo":{"dailyLogin":"2026-03-07 09:05:00"},"books":[]}""");

        // Both numbers default to -1 rather than 0, so a missing lobby or spectateUid cannot be
        // mistaken for number 0.
        Assert.Equal((-1, -1), (ticket.lobby, ticket.spectateUid));
        // An explicit null for people still gives an empty list, so callers can loop over it
        // without a check.
        Assert.Empty(people.people);
        Assert.Empty(people.heroSkins[7]);
        Assert.Empty(profile.questionDropdownList);
        Assert.Null(profile.dailyInfo); // Left out means "use the cached copy", which an empty list would not.
        // The text carries no zone. It must be taken as UTC with the hour unchanged, or the login
        // time would shift with the machine's time zone.
        Assert.Equal(DateTimeKind.Utc, profile.userInfo.dailyLogin.Kind);
        Assert.Equal(9, profile.userInfo.dailyLogin.Hour);
    }

    [Fact]
    public void An_answer_without_its_account_is_unreadable()
    {
        // TryRead reports failure instead of handing out a half-filled object: an error code alone
        // makes no profile, and a uid alone makes no registration.
        Assert.False(Json.TryRead<ProfileDto>("""{"errorCode":10}""", out _));
        Assert.False(Json.TryRead<RegisterInstantResultDto>("""{"uid":4}""", out _));
    }

    [Fact]
    public void What_the_client_works_out_is_neither_sent_nor_believed()
    {
        // Both progress and userDto are filled on purpose, so their absence from the names below
        // shows that they are held back and not merely skipped as empty.
        var achievement = JObject.Parse(Json.Write(new AchievementDto { progress = 1, userDto = new() }));

        Assert.Equal(
            ["name", "display", "targetName", "countGoal", "asyncMult", "crystals", "cosmetic", "quest"],
            achievement.Properties().Select(member => member.Name)
        );
        Assert.False(Json.Read<TournamentRewardDto>("""{"canRedeem":true}""").canRedeem);
    }

    [Fact]
    public void A_recording_survives_empty_maps_and_an_unknown_action()
    {
        var upload = Json.Read<SpectateReceiveDto>(
            """
            {"info":{"3":{"board":{"characters":[]},"opponentBoards":[],
              "actions":[{"t":900,"a":{"t":"lock","locked":true}},{"t":800,"a":{"t":"dance"}}]}}}
            """
        ).info[3];

        // An empty map may arrive as [] instead of {}, and characters must still become an empty
        // dictionary.
        Assert.Equal(0, upload.board?.characters.Count);
        Assert.True(Assert.IsType<ActionLockDto>(upload.actions[0].a).locked);
        // The entry with the unknown action stays in the list with a null action, so whoever
        // replays the list has to expect null.
        Assert.Null(upload.actions[1].a);
    }

    [Fact]
    public void An_emote_polled_twice_counts_once()
    {
        var emotes = Json.Read<List<EmoteDto>>(
            """
            [{"uid":1,"emote":"wave","sent":"2026-01-01T10:00:00Z"},
             {"uid":1,"emote":"wave","sent":"2026-01-01 10:00:00"},
             {"uid":1,"emote":"wave","sent":"2026-01-01T10:00:05Z"}]
            """
        );

        // The first two name the same moment with and without the zone mark and must be equal by
        // value; the third is five seconds later and counts separately.
        Assert.Equal(2, emotes.Distinct().Count());
    }
}
