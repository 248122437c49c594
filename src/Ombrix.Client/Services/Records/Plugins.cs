namespace ZerdaSDK.Plugin;

/// <summary>The SDK's game-pad plug-in, which has no calls.</summary>
public sealed class Handshank;

/// <summary>The SDK's plug-in for third-party logins, which has no calls.</summary>
public sealed class Login3rd;
