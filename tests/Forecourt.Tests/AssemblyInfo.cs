// One stage runs at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
