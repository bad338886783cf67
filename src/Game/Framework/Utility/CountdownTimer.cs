using WhiskerHeights.Game.Core;

namespace WhiskerHeights.Game.Framework;

/// <summary>
/// A countdown in exact decimal seconds, advanced one fixed step per tick while started, with callbacks on start,
/// periodically, and when the time runs out. A started timer is itself an entry of the frame dispatcher.
/// </summary>
public partial class CountdownTimer : IDisposable, IUpdateMono
{
    /// <summary>Where started timers register; the frame dispatcher at run time.</summary>
    public static ICountdownRegistry Registry { get; set; } = new CountdownTicker();

    /// <summary>Length of one fixed step, seconds (the engine's 0.02 s).</summary>
    public const decimal FixedDeltaTime = 0.02m;

    private bool isCDing;
    private decimal startSecond;
    private decimal remainSecond;
    public Action? StartRecall;
    public Action? EndingRecall;
    public decimal EverySecond;
    public decimal CheckSecond;
    public Action? FixedRecall;

    public CountdownTimer(decimal second, decimal remain)
    {
        SetCD(second, remain);
    }

    public CountdownTimer(decimal second, decimal remain, Action? endingRecall) : this(second, remain)
    {
        EndingRecall = endingRecall;
    }

    public CountdownTimer(decimal second, decimal remain, Action? endingRecall, decimal everySecond, Action? fixedRecall)
        : this(second, remain, endingRecall)
    {
        SetFixedRecall(everySecond, fixedRecall);
    }

    public bool IsCDIng => isCDing;

    /// <summary>Seconds left.</summary>
    public decimal RemainSecond => remainSecond;

    /// <summary>The full length, seconds.</summary>
    public decimal StartSecond => startSecond;

    /// <summary>Seconds left over the full length (1 at the start, 0 at the end).</summary>
    public decimal RemainderPercent => startSecond == 0 ? 0 : remainSecond / startSecond;

    /// <summary>Sets the length; a <paramref name="remain"/> of -1 means the full length.</summary>
    public void SetCD(decimal second, decimal remain)
    {
        startSecond = second;
        remainSecond = remain == -1 ? second : remain;
    }

    public void SetStartRecall(Action? startRecall) => StartRecall += startRecall;

    public void AddEndRecall(Action? endRecall) => EndingRecall += endRecall;

    public void SetEndRecall(Action? endRecall) => EndingRecall = endRecall;

    public void SetFixedRecall(decimal everySecond, Action? fixedRecall)
    {
        EverySecond = everySecond;
        CheckSecond = startSecond;
        FixedRecall += fixedRecall;
    }

    public void Start()
    {
        isCDing = true;
        Registry.AddToList(this);
        StartRecall?.Invoke();
    }

    public void Stop()
    {
        isCDing = false;
        Registry.RemoveFormList(this);
    }

    /// <summary>Back to the full length; running or not stays as it is.</summary>
    public void Reset()
    {
        remainSecond = startSecond;
        CheckSecond = startSecond;
    }

    public void ReStart()
    {
        Reset();
        Start();
    }

    public void ResetRemain(decimal remainSecond) => this.remainSecond = remainSecond;

    public void UpdateDo()
    {
    }

    /// <summary>One tick: time goes down a fixed step; at zero the timer stops and ends; then the periodic check.</summary>
    public void FixedUpdateDo()
    {
        if (!isCDing) return;
        remainSecond -= FixedDeltaTime;
        if (remainSecond <= 0)
        {
            Stop();
            EndingRecall?.Invoke();
        }
        if (CheckSecond - remainSecond >= EverySecond)
        {
            FixedRecall?.Invoke();
            CheckSecond = remainSecond;
        }
    }

    public bool IsEnable() => isCDing;

    public bool IsActive() => isCDing;

    /// <summary>A discarded timer is stopped first, so the dispatcher lets go of it.</summary>
    public void Dispose()
    {
        Stop();
        GC.SuppressFinalize(this);
    }
}
