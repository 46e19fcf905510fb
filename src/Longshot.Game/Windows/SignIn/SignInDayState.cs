using Longshot.Engine.Diagnostics;
using Longshot.Game.Core;

namespace Longshot.Game.Windows.SignIn;

/// <summary>
/// Where the week of sign-in rewards stands today, from the saved day counter and the time of the last claim:
/// the counter (1 to 7 for the next day to claim, 8 once the seventh is claimed, back to 1 on the next day), the
/// day the cells show as next, and whether today's reward is already taken. Missed days cost nothing.
/// </summary>
public readonly record struct SignInDayState(int Counter, int NextDay, bool ReceivedToday)
{
    public const int DaysInRound = 7;

    public static SignInDayState Read(int counter, int timeStamp)
    {
        bool receivedToday = !GameCalendar.IsNewDay(GameCalendar.DateOfStamp(timeStamp));
        if (counter < 1)
        {
            Log.Warning($"The saved sign-in day {counter} is not a day; starting the week again.");
            counter = 1;
        }
        if (counter > DaysInRound && !receivedToday) counter = 1;
        return new SignInDayState(counter, receivedToday ? counter - 1 : counter, receivedToday);
    }
}
