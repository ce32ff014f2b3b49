// The engine is one per process, so the tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
