namespace Gauntlore.Server.Tests.Frame;

/// <summary>What requests in flight may hold together: turns, bytes, and the order they are given in.</summary>
public sealed class RequestBudgetTests
{
    private readonly RequestBudget budget = new(slots: 2, bytes: 10, () => { });

    [Fact]
    public async Task ARequestThatGaveUpWaitingHoldsNothingOfTheBudget()
    {
        var whole = await budget.Enter(10, default);
        using var giveUp = new CancellationTokenSource();
        var waiting = budget.Enter(4, giveUp.Token);
        Assert.False(waiting.IsCompleted);

        await giveUp.CancelAsync();
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => waiting);
        whole.Dispose();

        // Both turns and all the bytes are free again.
        var again = budget.Enter(10, default);
        Assert.True(again.IsCompletedSuccessfully);
        Assert.True(budget.Enter(0, default).IsCompletedSuccessfully);
    }

    [Fact]
    public async Task RequestsAreGivenTheirBytesInTheOrderTheyCame()
    {
        var roomy = new RequestBudget(slots: 3, bytes: 10, () => { });
        var held = await roomy.Enter(6, default);
        var whole = roomy.Enter(10, default);
        // A small one that would fit waits behind the large one, which would otherwise wait for ever.
        var small = roomy.Enter(1, default);
        Assert.False(whole.IsCompleted);
        Assert.False(small.IsCompleted);

        held.Dispose();
        var lease = await whole.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.False(small.IsCompleted);
        // The whole budget is held now, and the small one still waits: so does one that comes after it.
        Assert.False(roomy.Enter(0, default).IsCompleted);
        lease.Dispose();
        await small.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public async Task ATurnIsGivenBackOnceHoweverOftenItsLeaseIsDisposed()
    {
        var first = await budget.Enter(1, default);
        first.Dispose();
        first.Dispose();
        var second = await budget.Enter(1, default);
        await budget.Enter(1, default);

        var third = budget.Enter(1, default);
        Assert.False(third.IsCompleted);
        second.Dispose();
        await third.WaitAsync(TimeSpan.FromSeconds(10));
    }
}
