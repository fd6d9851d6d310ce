using Cornerdrift.Game.Car;

namespace Cornerdrift.Game.Host;

/// <summary>Counts what a run did that the summary reports and no component keeps: measured corner exits.</summary>
public sealed class RunRecorder : IDisposable
{
    public RunRecorder() => CarController.CornerExitMeasured += OnCornerExit;

    public int PerfectDrifts { get; private set; }
    public int MissedDrifts { get; private set; }

    public void Dispose() => CarController.CornerExitMeasured -= OnCornerExit;

    private void OnCornerExit(bool perfect)
    {
        if (perfect)
        {
            PerfectDrifts++;
        }
        else
        {
            MissedDrifts++;
        }
    }
}
