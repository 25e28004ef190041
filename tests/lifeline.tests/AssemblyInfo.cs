// Test collections run side by side, each in a run of its own (the current engine, the save, the log switches).
[assembly: TestFramework(Lifeline.Game.Tests.IsolatedTestFramework.TypeName, Lifeline.Game.Tests.IsolatedTestFramework.AssemblyName)]
