// The engine is one running instance per process (its facades are static): tests take turns.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
