// The game is one process-wide thing: its plays run one after another.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
