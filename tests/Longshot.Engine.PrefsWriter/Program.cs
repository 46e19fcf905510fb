using System.Globalization;
using Longshot.Engine.Preferences;

// Writes preferences into a data folder from the command line, so tests can check what another process
// leaves behind. Usage:
//   PrefsWriter DATA_FOLDER [--start-at UNIX_MS] STEP...
// Steps: "int KEY VALUE", "float KEY VALUE", "string KEY VALUE", "many PREFIX COUNT" (PREFIX0..PREFIXn-1 as
// ints 0..n-1, with a millisecond's pause after each so that two writers take turns, as running games would),
// "hold" (print "ready" and wait to be killed, without closing the store).
// Exit codes: 0 done, 2 bad arguments.

if (args.Length < 1) return Usage("missing data folder");
var steps = new Queue<string>(args.Skip(1));
if (steps.TryPeek(out var first) && first == "--start-at")
{
    steps.Dequeue();
    if (!steps.TryDequeue(out var startText) || !long.TryParse(startText, out var startAt)) return Usage("bad --start-at");
    var wait = DateTimeOffset.FromUnixTimeMilliseconds(startAt) - DateTimeOffset.UtcNow;
    if (wait > TimeSpan.Zero) Thread.Sleep(wait);
}

var store = PreferenceStore.Open(args[0]);
while (steps.TryDequeue(out var step))
{
    switch (step)
    {
        case "int" when TakeTwo(steps, out var key, out var text) && int.TryParse(text, CultureInfo.InvariantCulture, out var whole):
            store.SetInt(key, whole);
            break;
        case "float" when TakeTwo(steps, out var key, out var text) && float.TryParse(text, CultureInfo.InvariantCulture, out var real):
            store.SetFloat(key, real);
            break;
        case "string" when TakeTwo(steps, out var key, out var text):
            store.SetString(key, text);
            break;
        case "many" when TakeTwo(steps, out var prefix, out var text) && int.TryParse(text, out var count):
            for (int i = 0; i < count; i++)
            {
                store.SetInt(prefix + i, i);
                Thread.Sleep(1);
            }
            break;
        case "hold":
            Console.WriteLine("ready");
            Console.Out.Flush();
            Thread.Sleep(Timeout.Infinite);
            break;
        default:
            return Usage($"bad step '{step}'");
    }
}
store.Dispose();
Console.WriteLine("done");
return 0;

static bool TakeTwo(Queue<string> steps, out string first, out string second)
{
    second = "";
    return steps.TryDequeue(out first!) && steps.TryDequeue(out second!);
}

static int Usage(string problem)
{
    Console.Error.WriteLine($"PrefsWriter: {problem}");
    Console.Error.WriteLine("usage: PrefsWriter DATA_FOLDER [--start-at UNIX_MS] (int|float|string KEY VALUE | many PREFIX COUNT | hold)...");
    return 2;
}
