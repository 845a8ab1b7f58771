using System.Diagnostics.CodeAnalysis;

namespace Duskmoot.Client;

/// <summary>How the last attempt of a request ended.</summary>
public class Reply
{
    private NetResponse response = NetResponse.Unreachable();

    public virtual bool Ok => Error is null;

    /// <summary>Why it failed, or null.</summary>
    public string? Error { get; private set; } = "The request has not been sent";

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int Status => response.Status;

    public string Text => response.Text;

    public byte[] Bytes => response.Bytes;

    /// <summary>Whether the answer says nothing: blank, or JSON's null.</summary>
    public bool IsEmpty => Text.AsSpan().Trim() is "" or "null";

    /// <summary>Whether the server reported success with an answer that is not the record asked for.</summary>
    public bool IsUnreadable => response.IsSuccess && !Ok;

    /// <summary>The <see cref="ErrorDto.errorCode" /> of a refusal that gives one.</summary>
    public int? ErrorCode =>
        !response.IsSuccess && Json.TryRead<ErrorDto>(Text, out var error) ? error.errorCode : null;

    internal void Take(NetResponse answer)
    {
        response = answer;
        Error = answer.Error ?? ReadAnswer();
    }

    /// <summary>Gives what is wrong with a successful answer, or null.</summary>
    private protected virtual string? ReadAnswer() => null;
}

/// <summary>A reply that succeeds only when its answer reads as a <typeparamref name="T" />.</summary>
public sealed class Reply<T> : Reply
    where T : class
{
    private readonly Action<T>? prepare;

    internal Reply(Action<T>? prepare) => this.prepare = prepare;

    public T? Value { get; private set; }

    [MemberNotNullWhen(true, nameof(Value))]
    public override bool Ok => Value is not null;

    private protected override string? ReadAnswer()
    {
        try
        {
            var value = Json.Read<T>(Text);
            prepare?.Invoke(value);
            Value = value;
            return null;
        }
        catch (Exception failure)
        {
            // A record of the right shape can still trip its preparation in any way.
            return $"Unreadable answer: {failure.Message}";
        }
    }
}
