// The game keeps process-wide state: the shared contexts its scene views link to as they wake, the
// log sink and the installed logger. Test collections that set them would overwrite each other's,
// so the collections run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
