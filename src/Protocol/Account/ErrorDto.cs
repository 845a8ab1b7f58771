namespace Duskmoot.Protocol;

/// <summary>The body of a refused request.</summary>
public sealed class ErrorDto
{
    public const int EmailTaken = 5;
    public const int NameTaken = 7;
    public const int NameFiltered = 8;
    public const int ClientOutdated = 10;

    public int errorCode;
}
