// The engine's state is static, so tests run one at a time, each on a fresh engine.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
