// The engine keeps static state (the current runtime, the log listeners, the platform services).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
