namespace ZerdaSDK;

/// <summary>The account that the game server confirmed. <see cref="Ext"/> is the SDK's login state, which the server checks again.</summary>
public sealed class UserData(string? uid, string? name, string? ext)
{
    public UserData(string? jsonStr) : this(null, null, null)
    {
        var json = ZerdaParam.Read(jsonStr);
        (Uid, Name, Ext) = (json["uid"], json["name"], json["ext"]);
    }

    public string? Uid { get; } = uid;
    public string? Name { get; } = name;
    public string? Ext { get; } = ext;

    public string ToJson() => new ZerdaParam { ["uid"] = Uid, ["name"] = Name, ["ext"] = Ext }.toJson();
}

/// <summary>What the sensitive-word check found.</summary>
public enum WordsCheckState
{
    None = 0,
    isChecking = 1,
    HasMaskWords = 2,
    NoMatched = 3,
    TimeError = 4,
    Error = 5,
    RequestError = 6,
}
