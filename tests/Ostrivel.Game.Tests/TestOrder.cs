// Test classes run side by side, at most four at a time on a machine shared with builds. A class that
// sets process-wide state (the shared contexts, the debug log's sink, the installed logger, the level
// store of the running game) stands in a collection that runs alone, after the others: see
// ProcessStateCollection and the collections of the view, play, shell and savegame tests.
[assembly: CollectionBehavior(MaxParallelThreads = 4)]
