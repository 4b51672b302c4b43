using System.Globalization;
using Engine;
using Engine.Storage;
using StoreStress;

// Rewrites one store as fast as it can so a test can kill it mid-write.
// Usage: StoreStress <storeFile> <iterations, 0 = forever>. Prints each counter once it is saved.
if (args.Length != 2
    || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations))
{
    Console.Error.WriteLine("usage: StoreStress <storeFile> <iterations, 0 = forever>");
    return 2;
}

var store = new KeyValueStore(args[0]);
if (Log.Entries.Count > 0)
{
    foreach (var entry in Log.Entries)
        Console.Error.WriteLine($"{entry.Level}: {entry.Message}");
    return 3;
}

// Carry on from whatever a killed predecessor left, so every run also exercises reopening.
var counter = store.GetInt(StressDocument.CounterKey, -1) + 1;
for (var done = 0; iterations == 0 || done < iterations; done++, counter++)
{
    store.SetInt(StressDocument.CounterKey, counter);
    store.SetString(StressDocument.DocumentKey, StressDocument.Build(counter));
    store.Save();
    if (store.IsDirty)
    {
        Console.Error.WriteLine($"save of {counter} failed: {Log.Entries[^1].Message}");
        return 1;
    }
    Console.WriteLine(counter.ToString(CultureInfo.InvariantCulture));
}
return 0;
