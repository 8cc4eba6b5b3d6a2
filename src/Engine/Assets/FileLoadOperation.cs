using Engine.Tasks;

namespace Engine.Assets;

/// <summary>
/// Reads and decodes a file on a worker, then completes on the main thread. A synchronous wait does the work on the
/// calling thread when the worker has not started it, or waits for the worker; neither needs the frame loop.
/// </summary>
internal sealed class FileLoadOperation : AssetOperation
{
    private readonly string _path;
    private readonly Func<byte[], object> _decode;
    private readonly MainThreadContext _mainThread;
    private readonly ManualResetEventSlim _workDone = new();
    private int _claimed;
    private volatile float _progress;
    private object? _asset;
    private Exception? _error;

    public FileLoadOperation(string debugName, string path, Func<byte[], object> decode, MainThreadContext mainThread)
        : base(debugName)
    {
        _path = path;
        _decode = decode;
        _mainThread = mainThread;
    }

    protected override float Progress => _progress;

    protected internal override void Execute() =>
        ThreadPool.QueueUserWorkItem(static op =>
        {
            var self = (FileLoadOperation)op!;
            if (!self.Claim()) return;
            self.Work();
            self._mainThread.Post(static o => ((FileLoadOperation)o!).Finish(), self);
        }, this);

    protected internal override void CompleteSynchronously()
    {
        if (Claim()) Work();
        else _workDone.Wait();
        if (_mainThread.IsMainThread) Finish();
        // Off the main thread the completion stays posted: callbacks run on the main thread only.
        else if (_error != null) throw new InvalidOperationException($"Loading '{DebugName}' failed.", _error);
    }

    private bool Claim() => Interlocked.Exchange(ref _claimed, 1) == 0;

    private void Work()
    {
        try
        {
            var bytes = File.ReadAllBytes(_path);
            _progress = 0.5f;
            _asset = _decode(bytes);
        }
        catch (Exception e)
        {
            _error = new InvalidOperationException($"Could not load '{DebugName}' from {_path}: {e.Message}", e);
        }
        finally
        {
            _progress = 0.9f;
            _workDone.Set();
        }
    }

    private void Finish()
    {
        if (IsDone) return;
        if (IsFreed)
        {
            // Released before it finished: free the asset, and let awaiters fail rather than wait for ever.
            FreeAsset(_asset);
            _asset = null;
            Complete(null, new ObjectDisposedException(DebugName, $"The load of '{DebugName}' was released before it completed."));
            return;
        }
        Complete(_asset, _error);
    }

    protected override void OnFreed()
    {
        if (IsDone) FreeAsset(Result);
    }
}
