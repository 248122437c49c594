namespace Ombrix.Levels;

/// <summary>The settings a solution asks for, set through the in-game menu as a player sets them.</summary>
public sealed partial class LevelProof
{
    const string PauseOnBuildCheck = "PauseOnBuild/Check";

    void ApplySettings()
    {
        if (solution.PauseOnBuild)
            return;
        Act(() => host.Click("Menu"));
        Act(() => host.Click("Settings"));
        Act(() =>
        {
            if (!host.IsShown(PauseOnBuildCheck))
                throw new InvalidDataException("the settings show no switch for pausing while building");
            host.Click(PauseOnBuildCheck);
        });
        Act(() => host.Click("SettingsParent/Close"));
        Act(() => host.Click("Continue"));
    }
}
