using Platform.Services;
using Platform.Tests.PreferencesWriter;

// Writes preferences in a tight loop until killed: eight large self-checking strings and a counter.
// Prints "written N" after each pair of writes so the test can kill it in the middle of its work.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Platform.Tests.PreferencesWriter <preferences file>");
    return 2;
}

PlatformLog.ConsoleOutput = false;
using var store = PreferenceStore.Open(args[0]);
for (var i = store.GetInt(WriterPayload.CounterKey) + 1; ; i++)
{
    store.SetString(WriterPayload.BlobKey(i), WriterPayload.Make(i));
    store.SetInt(WriterPayload.CounterKey, i);
    Console.Out.WriteLine($"written {i}");
    Console.Out.Flush();
}
