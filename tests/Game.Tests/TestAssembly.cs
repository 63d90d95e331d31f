// Game tests share static state (the data manager's instance, the platform services): run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
