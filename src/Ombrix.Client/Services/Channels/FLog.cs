/*
 * Turns each step of a player's way into the game, from login to level changes, into one SDK call
 * named like its method. The calls pass no callback, so no id is filed for them, and the SDK's
 * immediate return value is dropped. Creating a role and entering the game share the fuller set of
 * role fields built by Role.
 */
namespace ZerdaSDK.Platform;

/// <summary>Reports on the player's role, for channels that want them.</summary>
public static class FLog
{
    public static void logLoginFinish(string? uid) => ZerdaSDK.invoke("logLoginFinish", new ZerdaParam { ["uid"] = uid });

    public static void logSelectServer(string? roleLevel, string? userName, string? serverId) =>
        ZerdaSDK.invoke("logSelectServer", new ZerdaParam { ["roleLevel"] = roleLevel, ["name"] = userName, ["serverId"] = serverId });

    /// <summary>
    /// The caller gives no level here; it is sent as "0".
    /// </summary>
    public static void logCreateRole(string? roleId, string? roleName, string? serverId, string? serverName) =>
        ZerdaSDK.invoke("logCreateRole", Role(roleId, roleName, "0", serverId, serverName));

    public static void logEnterGame(string? roleId, string? roleName, string? roleLevel, string? serverId, string? serverName) =>
        ZerdaSDK.invoke("logEnterGame", Role(roleId, roleName, roleLevel, serverId, serverName));

    public static void logRoleLevel(string? roleLevel, string? serverId) =>
        ZerdaSDK.invoke("logRoleLevel", new ZerdaParam { ["roleLevel"] = roleLevel, ["serverId"] = serverId });

    static ZerdaRole Role(string? id, string? name, string? level, string? serverId, string? serverName) =>
        new() { roleId = id, roleName = name, roleLevel = level, serverId = serverId, serverName = serverName };
}
