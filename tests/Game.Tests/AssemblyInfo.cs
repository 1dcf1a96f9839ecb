// The game's singletons resolve through the ambient engine context, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
