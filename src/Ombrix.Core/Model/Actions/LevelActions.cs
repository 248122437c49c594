namespace Shared.Actions;

/// <summary>Puts a freshly loaded level into its starting state.</summary>
public readonly record struct RestartLevelAction : IAction;

/// <param name="SuppressTriggerEvent">The pause is not the player's, so no challenge or statistic hears of it.</param>
public readonly record struct ChangeGameStatusAction(bool? IsPaused = null, float? Speed = null, bool SuppressTriggerEvent = false) : IAction;

/// <summary>Pays or spends money. Whatever the player buys is paid for with this, before the action that delivers it.</summary>
public readonly record struct ChangeFundsAction(int FundsDelta) : IAction;
