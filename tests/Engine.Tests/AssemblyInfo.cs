// Tests build their own EngineContext, which becomes the ambient EngineContext.Current: run them one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
