/*
 * Covers two helpers for overlapping async work: InFlightTasks, which shares one running task per
 * key, and AsyncLock, which admits one holder at a time. Both tests start their tasks on the test
 * thread and let them progress only through Tick, so the interleaving is the same on each run.
 */
using Engine.Tasks;

namespace Engine.Tests.Tasks;

[Collection("Engine")]
public sealed class TaskCoordinationTests : IDisposable
{
    private readonly TestRuntime _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void One_in_flight_task_per_key_until_it_ends()
    {
        var tasks = new InFlightTasks<string, int>();
        var starts = 0;
        async Task<int> Load(string key)
        {
            // Counted before the first await, so a call that starts a load shows up immediately,
            // without a tick.
            starts++;
            await GameTask.NextFrame();
            if (key == "bad") throw new InvalidOperationException();
            return key.Length;
        }

        var a1 = tasks.GetOrStart("abc", Load);
        var a2 = tasks.GetOrStart("abc", Load);
        var bad = tasks.GetOrStart("bad", Load);
        Assert.Same(a1, a2);
        // Three requests but two starts: the second "abc" joined the first one's task, while "bad"
        // has its own key.
        Assert.Equal(2, starts);
        _t.Tick();
        Assert.Equal(3, Completed.Result(a1));
        Assert.True(bad.IsFaulted);
        // The failed load leaves the table just like the successful one, so a later request for
        // either key starts afresh instead of receiving the old result.
        Assert.Equal(0, tasks.Count);
        Assert.NotSame(a1, tasks.GetOrStart("abc", Load));
        Assert.Equal(3, starts);
    }

    [Fact]
    public void The_one_slot_lock_lets_one_holder_in_at_a_time_in_order()
    {
        var gate = new AsyncLock();
        var order = new List<string>();
        async Task Hold(string name, int frames)
        {
            using (await gate.LockAsync())
            {
                order.Add(name + " in");
                await GameTask.Frames(frames);
                order.Add(name + " out");
            }
        }

        // "a" takes the free lock at once and holds it for two frames; "b" has to queue although
        // its own hold is shorter.
        var a = Hold("a", 2);
        var b = Hold("b", 1);
        Assert.True(gate.IsHeld);
        // The holds need three frames in total, so six ticks leave room for the handover.
        for (var i = 0; i < 6; i++) _t.Tick();
        Assert.True(a.IsCompletedSuccessfully && b.IsCompletedSuccessfully);
        Assert.Equal(new[] { "a in", "a out", "b in", "b out" }, order);
        Assert.False(gate.IsHeld);
        // Both holders released through using, so one more Release has no holder to match and must
        // throw.
        Assert.Throws<InvalidOperationException>(gate.Release);
    }
}
