// Test collections run side by side, each in a run of its own (the current engine, the save, the log).
[assembly: TestFramework(Lifeline.Platform.Tests.IsolatedTestFramework.TypeName, "Lifeline.Desktop.Tests")]
