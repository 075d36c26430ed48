/*
 * Checks that NotificationFile writes its whole schedule in one go and keeps the old file when a
 * write fails. StartWith plays one start of the app: it cancels everything, registers and
 * schedules anew, then commits. FlakyStorage counts the bytes written and breaks a chosen step,
 * and the class itself is the logger, so that failures can be counted in _logged.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Parlour.Desktop;
using Parlour.Desktop.Storage;

namespace Parlour.Tests.Desktop;

public sealed class NotificationFileTests : ILogger
{
    private const string FileName = "notifications.json";

    private static readonly DateTime s_now = new(2026, 12, 29, 10, 0, 0);

    private readonly List<string> _logged = [];

    [Fact]
    public void AStartCostsInProportionToItsReminders()
    {
        // Counting bytes instead of time makes the result the same on a slow machine. Four times
        // the reminders should give a ratio close to 4.
        long few = BytesWrittenByAStartWith(100), many = BytesWrittenByAStartWith(400);

        // One write of the whole schedule per start; a write for each reminder would cost sixteen times as much.
        Assert.InRange((double)many / few, 3.5, 4.5);
    }

    [Theory]
    [InlineData(nameof(IStorage.Write))]
    [InlineData(nameof(IStorage.Flush))]
    [InlineData(nameof(IStorage.Rename))]
    public void AFailedWriteLeavesTheOldScheduleWholeAndTheNextChangeTriesAgain(string failing)
    {
        var disk = new FlakyStorage();
        var schedule = new NotificationFile(disk, this);
        StartWith(schedule, 2);
        // This is what the two failed starts below must leave in place.
        byte[] old = disk.Files[FileName];

        disk.Fails = step => step == failing;
        StartWith(schedule, 3);
        // A second failure follows the first, so that the single log line below proves the failure
        // is not logged again.
        StartWith(schedule, 4);
        // The state after a power cut is compared, not just the live files, so an old schedule
        // that was only seemingly kept would fail.
        Assert.Equal(old, disk.AfterPowerCut().Files[FileName]);
        Assert.Equal([FileName], disk.Files.Keys);
        Assert.Contains(FileName, Assert.Single(_logged));

        disk.Fails = _ => false;
        StartWith(schedule, 5);
        using var written = JsonDocument.Parse(disk.Files[FileName]);
        // The count is 5 and not 2 + 3 + 4 + 5 = 14, because each start begins with CancelAll.
        Assert.Equal(5, written.RootElement.GetProperty("scheduled").GetArrayLength());
    }

    IDisposable? ILogger.BeginScope<TState>(TState state) => null;

    bool ILogger.IsEnabled(LogLevel logLevel) => true;

    void ILogger.Log<TState>(LogLevel level, EventId id, TState state, Exception? e, Func<TState, Exception?, string> format) =>
        _logged.Add(format(state, e));

    /// <summary>What the shell asks at every start, and the commit after its frame.</summary>
    private static void StartWith(NotificationFile schedule, int reminders)
    {
        schedule.CancelAll();
        // Names repeat after ten, so 400 reminders register the same ten channels forty times
        // over. Were repeats stored, they would add to the bytes counted.
        for (int reminder = 0; reminder < reminders; reminder++)
            schedule.RegisterChannel(new($"channel {reminder % 10}", "Default Channel", "Generic notifications", default));
        for (int reminder = 0; reminder < reminders; reminder++)
            schedule.Schedule(new($"Reminder {reminder}", "Come back", s_now.AddDays(reminder), $"channel {reminder % 10}"));
        schedule.Commit();
    }

    private long BytesWrittenByAStartWith(int reminders)
    {
        var disk = new FlakyStorage { Files = { [FileName] = Encoding.UTF8.GetBytes("{}") } };
        StartWith(new NotificationFile(disk, this), reminders);
        return disk.BytesWritten;
    }
}
