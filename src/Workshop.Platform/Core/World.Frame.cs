namespace Workshop.Platform;

// The frame, in its fixed order, and the application callbacks.
public sealed partial class World
{
    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> real seconds:
    /// 1. clocks advance (input was fed by the host before);
    /// 2. fixed steps of 0.02 s of game time (trigger enter, stay, exit);
    /// 3. start steps of components that became active, then updates;
    /// 4. timed sequences and timed calls whose time has come, then posted main-thread work;
    /// 5. tweens;
    /// 6. late updates, late systems, <paramref name="draw"/>, then end-of-frame waits;
    /// 7. deferred destruction, scene changes, and a store flush if anything was written (the flush hands the
    ///    frame's writes to the store's writer thread and never waits for the disk).
    /// </summary>
    public void Frame(float realDelta, Action? draw = null)
    {
        MakeCurrent();
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        try
        {
            Clock.Advance(realDelta);
            RunFixedSteps();
            RunStarts();
            RunUpdates(late: false);
            Scheduler.RunDue();
            MainThread.Drain();
            // By index: a system may be added while the systems run (first use inside a callback).
            for (int i = 0; i < _frameSystems.Count; i++) _frameSystems[i].FrameStep();
            RunUpdates(late: true);
            for (int i = 0; i < _lateSystems.Count; i++) _lateSystems[i].LateFrameStep();
            draw?.Invoke();
            Scheduler.RunEndOfFrame();
            ProcessDestroyQueue();
            Scenes.ProcessPending();
            CompactLists();
            Input.EndFrame();
            FlushStore();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    private void RunFixedSteps()
    {
        if (Clock.TimeScale <= 0f) return;
        _fixedAccumulator += Clock.DeltaTime;
        int steps = 0;
        const double epsilon = 1e-7;
        while (_fixedAccumulator + epsilon >= GameClock.FixedDeltaTime && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= GameClock.FixedDeltaTime;
            steps++;
            for (int i = 0; i < _fixedSystems.Count; i++) _fixedSystems[i].FixedStep(GameClock.FixedDeltaTime);
        }

        if (steps == MaxFixedStepsPerFrame && _fixedAccumulator > GameClock.FixedDeltaTime) _fixedAccumulator = 0;
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _starting.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _starting)
        {
            if (c.Started || !c.EnabledState || !c.IsAlive) continue;
            c.Started = true;
            Call(c, nameof(Component.Start));
        }

        _starting.Clear();
    }

    private void RunUpdates(bool late)
    {
        var list = late ? _lateUpdates : _updates;
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started || !c.EnabledState) continue;
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception ex)
            {
                ReportException(c, late ? nameof(Component.LateUpdate) : nameof(Component.Update), ex);
            }
        }
    }

    private void FlushStore()
    {
        if (!Store.IsDirty) return;
        try
        {
            Store.Flush();
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException or System.Data.Common.DbException)
        {
            Log.Error($"Saving the store failed: {ex.Message}");
        }
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public void NotifyPause(bool paused)
    {
        Deliver(c => c.OnApplicationPause(paused), nameof(Component.OnApplicationPause));
        if (paused) FlushStore();
    }

    public void NotifyFocus(bool focused)
    {
        Deliver(c => c.OnApplicationFocus(focused), nameof(Component.OnApplicationFocus));
        if (!focused) FlushStore();
    }

    /// <summary>The application is quitting: every live component hears it, then the store is flushed.</summary>
    public void NotifyQuit()
    {
        Deliver(c => c.OnApplicationQuit(), nameof(Component.OnApplicationQuit));
        FlushStore();
    }

    private void Deliver(Action<Component> callback, string name)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
        try
        {
            foreach (var obj in _objects.ToArray())
            {
                if (obj is null || !obj.IsAlive) continue;
                foreach (var c in obj.ComponentList.ToArray())
                {
                    if (!c.IsAlive || !c.Awoken) continue;
                    try
                    {
                        callback(c);
                    }
                    catch (Exception ex)
                    {
                        ReportException(c, name, ex);
                    }
                }
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }
}
