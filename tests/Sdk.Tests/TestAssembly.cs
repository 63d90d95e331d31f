// The engine keeps static state (the current runtime, the log listeners, the platform clock).
[assembly: CollectionBehavior(DisableTestParallelization = true)]
