namespace Duskmoot.Protocol;

/// <summary>One emote in a match. The same emote polled twice is equal to itself; sent again later, it is not.</summary>
public sealed class EmoteDto : IEquatable<EmoteDto>
{
    public int lobby;
    public int uid;
    public string emote = "";
    public DateTime sent;

    public bool Equals(EmoteDto? other) =>
        other is not null && uid == other.uid && emote == other.emote && sent == other.sent;

    public override bool Equals(object? obj) => Equals(obj as EmoteDto);

    public override int GetHashCode() => HashCode.Combine(uid, emote, sent);
}
