namespace Duskmoot.Protocol;

/// <summary>The body that changes the password of an account that has an e-mail address.</summary>
public sealed class PasswordChangeDto
{
    public string pw = "";
}

/// <summary>The body that gives an account a new name.</summary>
public sealed class NameChangeDto
{
    public string username = "";
}

/// <summary>The body that sets the Discord name shown with an account.</summary>
public sealed class DiscordNameDto
{
    public string discord = "";
}
