using Newtonsoft.Json;

namespace Duskmoot.Protocol;

/// <summary>The body of the e-mail login.</summary>
public sealed class EmailPasswordDto
{
    public string email = "";
    public string password = "";
}

/// <summary>The body of the instant login: a user id and the credential kept on the device.</summary>
public sealed class LoginWithoutSendDto
{
    public int id;
    public string loginInstant = "";
}

/// <summary>The body of the registration.</summary>
public sealed class RegisterDto
{
    public string username = "";
    public string email = "";
    public string password = "";
}

/// <summary>The body of the instant registration: a name and the credential that the client made up.</summary>
public sealed class RegisterInstantSendDto
{
    public string username = "";
    public string loginInstant = "";
}

/// <summary>The answer of the instant registration: the session token and the new user id.</summary>
public sealed class RegisterInstantResultDto
{
    [JsonRequired]
    public string jwt = "";

    [JsonRequired]
    public int uid;
}

/// <summary>The answer of a sign-in through a store platform's account.</summary>
public sealed class RegisterSteamDto
{
    public string jwt = "";
    public bool created;
}
