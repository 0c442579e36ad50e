// The client's tests run in two hosts side by side, so each runs about half as many at once as there are processors.
[assembly: CollectionBehavior(MaxParallelThreads = 8)]
