using GlowTrail.Client.UI;
using Type = Quorval.UIManager.UIWindowType;

namespace Quorval;

/// <summary>The attendance on a first day, on the third with two days taken, and once today's gift was taken.</summary>
public sealed class AttendanceSamples : IWindowSamples
{
    public IEnumerable<WindowSample> Samples() =>
    [
        new(Type.AttendancePopup) { Data = () => At(1, 0), Seconds = 1 },
        new(Type.AttendancePopup, "day-3") { Data = () => At(3, 2), Seconds = 1 },
        new(Type.AttendancePopup, "taken") { Data = () => At(7, 7), Seconds = 1 },
    ];

    private static object[] At(int day, int taken)
    {
        QVRecord.attendanceRecord.attendanceCount = day;
        QVRecord.attendanceRecord.acceptCount = taken;
        return [];
    }
}
