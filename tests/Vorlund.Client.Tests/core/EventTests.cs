/*
 * Checks EventDispatcher, which calls listeners by event name, and QVListPool, which lends out
 * lists. Both are used through static members, and their complaints reach a test as an exception
 * or a logged error.
 */
namespace Vorlund.Client.Tests;

public sealed class EventTests : GameTest
{
    [Fact]
    public void ANameKeepsItsArgumentTypeUntilItsLastListenerLeaves()
    {
        List<int> heard = [];
        Action plain = () => heard.Add(0);
        EventDispatcher.AddEventListener("e", plain);

        // The three refused calls leave the binding as it was: the plain listener still hears the
        // next trigger and adds the 0.
        Assert.Throws<EventException>(() => EventDispatcher.AddEventListener<int>("e", heard.Add));
        Assert.Throws<EventException>(() => EventDispatcher.RemoveEventListener<int>("e", heard.Add));
        Assert.Throws<EventException>(() => EventDispatcher.TriggerEvent("e", 1));
        EventDispatcher.TriggerEvent("e");
        EventDispatcher.RemoveEventListener("e", plain);
        EventDispatcher.AddEventListener<int>("e", heard.Add);
        EventDispatcher.TriggerEvent("e", 7);

        Assert.Equal([0, 7], heard);
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheOthersRun()
    {
        bool heard = false;
        EventDispatcher.AddEventListener("e", () => throw new InvalidOperationException("broken"));
        // Added after the failing listener, so it is heard only if the dispatcher carries on past
        // an exception.
        EventDispatcher.AddEventListener("e", () => heard = true);

        EventDispatcher.TriggerEvent("e");

        Assert.True(heard);
        Assert.Contains("broken", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void APooledListComesBackEmptyAndIsNeverLentTwice()
    {
        var list = QVListPool<int>.Get();
        list.Add(1);
        QVListPool<int>.Release(list);
        // The second release logs an error and does not store the list again; otherwise both later
        // calls to Get would return it.
        QVListPool<int>.Release(list);

        Assert.Single(TakeErrors());
        Assert.Same(list, QVListPool<int>.Get());
        Assert.Empty(list);
        Assert.NotSame(list, QVListPool<int>.Get());
    }
}
