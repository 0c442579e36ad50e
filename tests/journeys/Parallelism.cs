// Each journey holds a whole client and local server in memory, about 600 MB with their content, so only a few run at once in
// each journey host.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
