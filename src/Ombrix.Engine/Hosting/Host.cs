namespace Ombrix.Engine;

/// <summary>Runs the game's frames. A process has one host at a time, and starting one resets all process-wide state.</summary>
public abstract class Host : IDisposable
{
    static Host? running;

    protected Host(Device device, ulong seed)
    {
        running?.Dispose();
        running = this;
        Device.Current = device;
        ProcessState.Reset();
        Chance.SeedStreams(seed);
        Log.OpenIn(device.DataFolder);
    }

    /// <summary>Quits the game: the quit callbacks run, then every object is destroyed.</summary>
    public void Dispose()
    {
        if (running != this)
            return;
        running = null;
        foreach (var component in Scenes.FindAll<Component>().ToList())
            component.CallQuit();
        Scenes.CloseAll();
        StoredSettings.Save();
        Close();
        Log.Close();
        GC.SuppressFinalize(this);
    }

    public void SetFocus(bool focused)
    {
        if (Display.HasFocus == focused)
            return;
        Display.HasFocus = focused;
        foreach (var component in Scenes.FindAll<Component>().ToList())
            component.CallFocus(focused);
    }

    protected void RunFrame(float realSeconds)
    {
        Clock.Advance(realSeconds);
        MainThread.RunPosted();
        Scenes.StepOperations();
        Controls.BeginFrame();
        Canvas.LayOutAll();
        Pointers.Dispatch();
        Scheduler.RunStarts();
        Scheduler.RunFrame();
        Routine.ResumeAll(endOfFrame: false);

        // What came alive during this frame starts before it is first drawn.
        Scheduler.RunStarts();
        Scheduler.RunLateFrame();
        Canvas.LayOutAll();
        DrawList.Rebuild();
        Draw();
        Routine.ResumeAll(endOfFrame: true);
        Scheduler.DestroyDoomed();
    }

    protected abstract void Draw();

    /// <summary>Releases what the host holds, after the game has quit.</summary>
    protected abstract void Close();
}
