/*
 * Replaces each link of xunit's runner chain so that the last one can wrap a test in state resets.
 * Control passes from Executor through AssemblyRunner, CollectionRunner, ClassRunner and
 * MethodRunner to CaseRunner or TheoryCaseRunner, and ends in FreshStateTestRunner. Each link
 * overrides the method in which xunit would create its own next runner, so dropping one puts
 * everything below it back to stock behaviour. AssemblyRunner and ClassRunner also install the
 * orderers that draw on TestOrder. The state being reset is process-wide, so tests are isolated
 * only while no two of them run at once.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace ClawBlocks.Tests.Suite;

/// <summary>
/// The suite's test framework: xunit's own, with these changes. Test classes and their cases run in a
/// shuffled order drawn from <see cref="TestOrder.Seed"/> (printed at the start of the run), and every
/// test, each row of a theory included, starts and ends on a fresh app start of the engine's and the
/// game's shared state (<see cref="SharedState.Reset"/>): from before its class is constructed to
/// after it is disposed, so no test sees what another left behind. Without a display the window
/// tests are left out of the run, which says so in one line.
/// </summary>
public sealed class SuiteFramework : XunitTestFramework
{
    /// <summary>
    /// xunit creates the framework by reflection and passes the sink, so this one-parameter
    /// signature has to stay.
    /// </summary>
    public SuiteFramework(IMessageSink messageSink) : base(messageSink) { }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName)
        => new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    sealed class Executor : XunitTestFrameworkExecutor
    {
        public Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformationProvider, IMessageSink diagnosticMessageSink)
            : base(assemblyName, sourceInformationProvider, diagnosticMessageSink) { }

        /// <summary>
        /// The base method returns void, so only async void lets this override await the run.
        /// </summary>
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            // Without a display the window tests are left out, with one line instead of one per test.
            var cases = testCases.ToList();
            // Matches only when the reason is not null; with a display the list stays whole.
            if (WindowFactAttribute.NoDisplay is string reason)
            {
                // Compares the reason text itself, so tests skipped for another reason stay in the
                // list and are still reported as skipped.
                int windowTests = cases.RemoveAll(c => c.SkipReason == reason);
                // Zero when a filter picked no window tests; then nothing is printed.
                if (windowTests > 0)
                    DiagnosticMessageSink.OnMessage(new DiagnosticMessage(
                        $"{windowTests} window tests were not run: {reason}; run `xvfb-run -a dotnet test` to include them"));
            }
            using var runner = new AssemblyRunner(TestAssembly, cases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            // Awaited rather than returned, so that the using above disposes the runner only after
            // the last test.
            await runner.RunAsync();
        }
    }

    sealed class AssemblyRunner : XunitTestAssemblyRunner
    {
        public AssemblyRunner(ITestAssembly testAssembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
            IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
            : base(testAssembly, testCases, diagnosticMessageSink, executionMessageSink, executionOptions) { }

        protected override async Task AfterTestAssemblyStartingAsync()
        {
            // Goes first because the base reads the assembly's attributes and may set an orderer
            // from them; the assignment below then has the last word.
            await base.AfterTestAssemblyStartingAsync();
            // First use of the seed: a CLAWBLOCKS_TEST_SEED that is no whole number throws here,
            // before a test has started.
            TestOrder.Announce(DiagnosticMessageSink);
            TestCollectionOrderer = new ShuffledCollections();
        }

        /// <summary>
        /// The new aggregator starts with a copy of the failures gathered so far; what the
        /// collection adds does not leak back to its siblings. The runners below do the same at
        /// their own level.
        /// </summary>
        protected override Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
            => new CollectionRunner(testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer,
                new ExceptionAggregator(Aggregator), cancellationTokenSource).RunAsync();
    }

    sealed class CollectionRunner : XunitTestCollectionRunner
    {
        readonly IMessageSink diagnostics;

        public CollectionRunner(ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
            IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
            : base(testCollection, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource)
            => diagnostics = diagnosticMessageSink;

        /// <summary>
        /// Passes CollectionFixtureMappings on, since the class runner takes collection fixtures
        /// for test constructors from it. Fixtures are built outside the per-test resets, so shared
        /// state that a fixture sets up is gone again before the first test body if
        /// SharedState.Reset covers it.
        /// </summary>
        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases)
            => new ClassRunner(testClass, @class, testCases, diagnostics, MessageBus, TestCaseOrderer,
                new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    sealed class ClassRunner : XunitTestClassRunner
    {
        readonly IMessageSink diagnostics;

        public ClassRunner(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnosticMessageSink,
            IMessageBus messageBus, ITestCaseOrderer testCaseOrderer, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource,
            IDictionary<Type, object> collectionFixtureMappings)
            : base(testClass, @class, testCases, diagnosticMessageSink, messageBus, testCaseOrderer, aggregator, cancellationTokenSource, collectionFixtureMappings)
            => diagnostics = diagnosticMessageSink;

        /// <summary>
        /// Sets the orderer at this late point, after xunit has applied an orderer attribute on the
        /// class, so the shuffle replaces that one too.
        /// </summary>
        protected override Task<RunSummary> RunTestMethodsAsync()
        {
            // The cases of a class run in a shuffled order (xunit keeps the cases of one method together).
            TestCaseOrderer = new ShuffledCases(TestClass.Class.Name);
            // Orders the cases, then groups them by method in order of first appearance: a
            // shuffled A1, B1, A2 runs as A1, A2, B1.
            return base.RunTestMethodsAsync();
        }

        protected override Task<RunSummary> RunTestMethodAsync(ITestMethod testMethod, IReflectionMethodInfo method,
            IEnumerable<IXunitTestCase> testCases, object[] constructorArguments)
            => new MethodRunner(testMethod, Class, method, testCases, diagnostics, MessageBus, new ExceptionAggregator(Aggregator),
                CancellationTokenSource, constructorArguments).RunAsync();
    }

    sealed class ShuffledCollections : ITestCollectionOrderer
    {
        /// <summary>
        /// Works on collections, which by xunit's default hold one class each. The fixed list name
        /// gives them a random sequence apart from those of the classes.
        /// </summary>
        public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections)
            => TestOrder.Shuffle(testCollections.ToList(), c => c.DisplayName, "test classes");
    }

    sealed class ShuffledCases : ITestCaseOrderer
    {
        readonly string className;

        public ShuffledCases(string className) => this.className = className;

        /// <summary>
        /// A seed replays an order only for the same set of cases: three cases draw Next(3) then
        /// Next(2), while a fourth makes the first draw Next(4) and can move them all.
        /// </summary>
        public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase
            => TestOrder.Shuffle(testCases.ToList(), c => c.UniqueID, className);
    }

    sealed class MethodRunner : XunitTestMethodRunner
    {
        readonly IMessageSink diagnostics;
        /// <summary>
        /// Built once per class by the class runner and shared by its cases, though each test gets
        /// its own class instance.
        /// </summary>
        readonly object[] constructorArguments;

        public MethodRunner(ITestMethod testMethod, IReflectionTypeInfo @class, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
            IMessageSink diagnosticMessageSink, IMessageBus messageBus, ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource,
            object[] constructorArguments)
            : base(testMethod, @class, method, testCases, diagnosticMessageSink, messageBus, aggregator, cancellationTokenSource, constructorArguments)
        {
            diagnostics = diagnosticMessageSink;
            this.constructorArguments = constructorArguments;
        }

        /// <summary>
        /// Picks the runner by the kind of case. Theory rows known at discovery arrive as plain
        /// XunitTestCase objects, one per row, and take the second branch.
        /// </summary>
        protected override Task<RunSummary> RunTestCaseAsync(IXunitTestCase testCase)
        {
            var aggregator = new ExceptionAggregator(Aggregator);
            // A theory whose rows are found at run time runs them one by one through the same test runner.
            if (testCase is XunitTheoryTestCase)
                return new TheoryCaseRunner(testCase, constructorArguments, diagnostics, MessageBus, aggregator, CancellationTokenSource).RunAsync();
            // Compares the exact type because xunit's error and skipped-row cases derive from
            // XunitTestCase and an "is" test would catch them. A custom subclass that does run a
            // test body falls through as well, and needs its own branch here to get the resets.
            if (testCase.GetType() == typeof(XunitTestCase))
                return new CaseRunner(testCase, constructorArguments, MessageBus, aggregator, CancellationTokenSource).RunAsync();
            // Cases that never reach a test body (a row that failed to load, a discovery error).
            return base.RunTestCaseAsync(testCase);
        }
    }

    sealed class CaseRunner : XunitTestCaseRunner
    {
        public CaseRunner(IXunitTestCase testCase, object[] constructorArguments, IMessageBus messageBus, ExceptionAggregator aggregator,
            CancellationTokenSource cancellationTokenSource)
            : base(testCase, testCase.DisplayName, testCase.SkipReason, constructorArguments, testCase.TestMethodArguments, messageBus,
                aggregator, cancellationTokenSource) { }

        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments,
            MethodInfo testMethod, object?[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
            => new FreshStateTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
                beforeAfterAttributes, aggregator, cancellationTokenSource);
    }

    sealed class TheoryCaseRunner : XunitTheoryTestCaseRunner
    {
        /// <summary>
        /// Unlike CaseRunner it passes no test arguments, because the base finds the rows itself.
        /// </summary>
        public TheoryCaseRunner(IXunitTestCase testCase, object[] constructorArguments, IMessageSink diagnosticMessageSink, IMessageBus messageBus,
            ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
            : base(testCase, testCase.DisplayName, testCase.SkipReason, constructorArguments, diagnosticMessageSink, messageBus,
                aggregator, cancellationTokenSource) { }

        /// <summary>
        /// Called once for each row, which gives each its own pair of resets. The base collects the
        /// rows before running the first, so the data source itself runs ahead of those resets.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments,
            MethodInfo testMethod, object?[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
            => new FreshStateTestRunner(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason,
                beforeAfterAttributes, aggregator, cancellationTokenSource);
    }

    /// <summary>Runs one test (construction, body, disposal) between two resets of the shared state.</summary>
    sealed class FreshStateTestRunner : XunitTestRunner
    {
        public FreshStateTestRunner(ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod,
            object?[] testMethodArguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> beforeAfterAttributes,
            ExceptionAggregator aggregator, CancellationTokenSource cancellationTokenSource)
            : base(test, messageBus, testClass, constructorArguments, testMethod, testMethodArguments, skipReason, beforeAfterAttributes,
                aggregator, cancellationTokenSource) { }

        /// <summary>
        /// Wraps the call that constructs the class, runs the body and disposes it. Skipped tests
        /// do not get this far. The returned decimal is the test's time in seconds, measured inside
        /// the base call, so the resets are not counted.
        /// </summary>
        protected override async Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            // Run stores an exception in the aggregator instead of throwing it, so a failing reset
            // is reported as this test's failure.
            aggregator.Run(SharedState.Reset);
            // Keeps the body from running on state that was only partly reset.
            if (aggregator.HasExceptions) return 0m;
            try
            {
                // The await is needed: returning the bare task would run the finally block while
                // the test was still going.
                return await base.InvokeTestMethodAsync(aggregator);
            }
            finally
            {
                // Runs after a failed test too, and an error here is added to that test's result.
                aggregator.Run(SharedState.Reset);
            }
        }
    }
}
