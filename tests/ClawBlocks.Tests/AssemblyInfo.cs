// The engine and the games keep process-wide state (the current engine, the games' static fields),
// so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

// Shuffled order from a printed seed, and fresh shared state around every test.
[assembly: TestFramework("ClawBlocks.Tests.Suite.SuiteFramework", "ClawBlocks.Tests")]
