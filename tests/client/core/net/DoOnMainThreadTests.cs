/*
 * Checks how DoOnMainThread.Drain empties an ActionQueue when actions add others or throw.
 */
using Tessaro.Core.Net;

namespace Tessaro.Client.Tests.Core.Net;

public class DoOnMainThreadTests
{
    [Fact]
    public void A_drain_runs_what_is_queued_meanwhile_and_stops_at_an_error_until_the_next_frame()
    {
        var queue = new ActionQueue();
        var ran = new List<int>();
        queue.Enqueue(() => { ran.Add(1); queue.Enqueue(() => ran.Add(2)); });
        queue.Enqueue(() => throw new InvalidOperationException("broken"));
        queue.Enqueue(() => ran.Add(3));

        DoOnMainThread.Drain(queue);
        Assert.Equal([1], ran);

        // 2 was queued behind 3, so it runs last; the action that threw is not tried again.
        DoOnMainThread.Drain(queue);
        Assert.Equal([1, 3, 2], ran);
        Assert.Equal(0, queue.Count);
    }
}
