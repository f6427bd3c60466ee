/*
 * Checks that a ServiceDispatcher holds what Post gives it until Pump runs it on the calling
 * thread. The seconds passed to Pump are what bring a delayed callback due, so the tests count
 * time by hand and wait for no clock.
 */
using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

public class ServiceDispatcherTests
{
    [Fact]
    public void Callbacks_arrive_in_posting_order_when_due_and_one_posted_by_a_callback_waits_a_pump()
    {
        var d = new ServiceDispatcher();
        var order = new List<string>();
        d.Post(() => order.Add("later"), 0.5f);
        d.Post(() =>
        {
            order.Add("first");
            d.Post(() => order.Add("answer"));
        });
        d.Post(() => order.Add("second"));

        // Pump returns how many callbacks it ran: the delayed one is not due, and the one posted
        // during this pump waits for the next.
        Assert.Equal(2, d.Pump(0.1f));
        Assert.Equal(["first", "second"], order);
        Assert.Equal(1, d.Pump(0.1f));
        Assert.Equal(["first", "second", "answer"], order);
        // The pumps so far add up to 0.1 + 0.1 + 0.25 = 0.45 s, short of the 0.5 s delay; the last
        // 0.05 s reaches it.
        d.Pump(0.25f);
        Assert.Equal(3, order.Count);
        d.Pump(0.05f);
        Assert.Equal(["first", "second", "answer", "later"], order);
    }

    [Fact]
    public async Task A_callback_posted_from_another_thread_runs_on_the_thread_that_pumps()
    {
        var d = new ServiceDispatcher();
        int ranOn = -1;
        await Task.Run(() => d.Post(() => ranOn = Environment.CurrentManagedThreadId));
        // Posting runs nothing by itself, even though the posting task has already finished.
        Assert.Equal(-1, ranOn);
        int pumpThread = Environment.CurrentManagedThreadId;
        d.Pump(0f);
        Assert.Equal(pumpThread, ranOn);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_others_still_run()
    {
        var errors = new List<string>();
        var d = new ServiceDispatcher(ex => errors.Add(ex.Message));
        bool ran = false;
        d.Post(() => throw new InvalidOperationException("boom"));
        d.Post(() => ran = true);
        d.Pump(0f);
        Assert.Equal(["boom"], errors);
        Assert.True(ran);
    }
}
