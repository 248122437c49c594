namespace Ombrix.Engine;

/// <summary>
/// Writes files on a worker of its own, one file at a time and each whole or not at all, so that the caller's frame does not wait for
/// the disk. A file queued again before its turn is written once, with the newest content; the older content is never written after
/// it. What could not be written is kept, with its error, until the caller's thread takes it.
/// </summary>
public sealed class BackgroundWriter(Action<string, byte[]> write)
{
    readonly Lock _gate = new();
    readonly List<string> _order = [];
    readonly Dictionary<string, byte[]> _queued = [];
    readonly Queue<WriteFailure> _failures = [];
    Task _worker = Task.CompletedTask;
    bool _running;

    public BackgroundWriter() : this(static (path, content) => SafeFile.Write(path, content))
    {
    }

    /// <summary>Whether something is queued or being written.</summary>
    public bool IsBusy
    {
        get
        {
            lock (_gate)
                return _running;
        }
    }

    /// <summary>Queues the content for the file, over whatever was queued for it and not yet begun. The caller must not change it.</summary>
    public void Write(string path, byte[] content)
    {
        lock (_gate)
        {
            if (!_queued.ContainsKey(path))
                _order.Add(path);
            _queued[path] = content;
            if (_running)
                return;
            _running = true;
            _worker = Task.Run(Drain);
        }
    }

    /// <summary>Drops what is queued for the file and waits for a write of it under way, so that it can be read or deleted.</summary>
    public void Forget(string path)
    {
        lock (_gate)
        {
            if (_queued.Remove(path))
                _order.Remove(path);
        }

        Flush();
    }

    /// <summary>Waits until everything queued has been written or has failed.</summary>
    public void Flush()
    {
        while (true)
        {
            Task worker;
            lock (_gate)
            {
                if (!_running)
                    return;
                worker = _worker;
            }

            worker.Wait();
        }
    }

    /// <summary>The oldest write that failed since the last call, if any.</summary>
    public bool TryTakeFailure(out WriteFailure failure)
    {
        lock (_gate)
            return _failures.TryDequeue(out failure);
    }

    void Drain()
    {
        while (true)
        {
            string path;
            byte[] content;
            lock (_gate)
            {
                if (_order.Count == 0)
                {
                    _running = false;
                    return;
                }

                path = _order[0];
                _order.RemoveAt(0);
                content = _queued[path];
                _queued.Remove(path);
            }

            try
            {
                write(path, content);
            }
            catch (Exception error)
            {
                // Whatever went wrong, the worker goes on with the next file, and the caller hears of this one.
                lock (_gate)
                    _failures.Enqueue(new WriteFailure(path, error));
            }
        }
    }
}

/// <summary>A file that the background writer could not write, and why.</summary>
public readonly record struct WriteFailure(string Path, Exception Error);
