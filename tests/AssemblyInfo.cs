// The engine's state is static, so tests run one at a time, each on a fresh engine.
[assembly: Xunit.v3.Parallelization(Mode = Xunit.Sdk.ParallelMode.None)]
