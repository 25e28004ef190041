using Lifeline.Platform.Logging;
using Lifeline.Platform.Storage;

// Writes numbered values into a store as fast as it can and acknowledges each write on stdout,
// so a test can kill it at any instant and check what survived.
Log.WriteToStandardError = false;
var store = new KeyValueStore(args[0]);
var start = store.GetInt("counter", 0);
for (var n = start + 1; ; n++)
{
    store.SetInt("k" + (n % 5), n);
    store.SetFloat("f", n / 2f);
    store.SetInt("counter", n);
    Console.Out.WriteLine(n);
    Console.Out.Flush();
}
