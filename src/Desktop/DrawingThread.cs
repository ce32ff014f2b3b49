using System.Runtime.ExceptionServices;

namespace Verdigan.Desktop;

/// <summary>
/// The one thread that speaks to OpenGL. It is handed one piece of work at a time: the caller either waits for it, or
/// goes on and waits only when it hands over the next.
/// </summary>
internal sealed class DrawingThread : IDisposable
{
    private readonly Thread thread;
    private readonly SemaphoreSlim handedOver = new(0);
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private Action? work;
    private ExceptionDispatchInfo? failure;

    public DrawingThread()
    {
        thread = new Thread(Serve) { IsBackground = true, Name = "Drawing" };
        thread.Start();
    }

    /// <summary>Runs the work on the drawing thread, and returns once it is done.</summary>
    public void Run(Action job)
    {
        Start(job);
        Wait();
    }

    public T Run<T>(Func<T> job)
    {
        T result = default!;
        Run(() => { result = job(); });
        return result;
    }

    /// <summary>Starts the work on the drawing thread, and returns at once.</summary>
    public void Start(Action job)
    {
        Wait();
        work = job;
        idle.Reset();
        handedOver.Release();
    }

    /// <summary>Waits until the work in hand is done, and throws what went wrong in it here.</summary>
    public void Wait()
    {
        idle.Wait();
        var failed = failure;
        failure = null;
        failed?.Throw();
    }

    public void Dispose()
    {
        idle.Wait();
        work = null;
        handedOver.Release();
        thread.Join();
        handedOver.Dispose();
        idle.Dispose();
    }

    private void Serve()
    {
        while (true)
        {
            handedOver.Wait();
            if (work is not { } job)
                return;

            try
            {
                job();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                idle.Set();
            }
        }
    }
}
