using System.Collections;
using Platform.Routines;

namespace Vireo;

public sealed partial class CFiber
{
    /// <summary>One task of the scheduler: its id, its routine and whether the passes skip it.</summary>
    public sealed class CTaskWrapper
    {
        private readonly CFiber _fiber;

        internal CTaskWrapper(CFiber fiber, int taskId, IEnumerator taskFunc)
        {
            _fiber = fiber;
            TaskId = taskId;
            TaskFunc = taskFunc;
        }

        /// <summary>While true the passes skip the task.</summary>
        public bool Suspend { get; set; }

        public int TaskId { get; }

        public IEnumerator TaskFunc { get; }

        internal bool Killed { get; set; }

        internal bool Removed { get; set; }

        /// <summary>
        /// One step: advances the routine and files it by what it yielded. An ended task is queued for removal
        /// (stepping it again reports the end again). Host waits and custom waits suspend it until they are over.
        /// </summary>
        public void UpdateMove()
        {
            if (!TaskFunc.MoveNext())
            {
                _fiber.DeleteQueue.Enqueue(this);
                return;
            }
            switch (TaskFunc.Current)
            {
                case null:
                    return;
                case IRoutineWait hostWait:
                    _fiber.StartRoutine(WaitOnHost(hostWait));
                    return;
                case CFiberBase customWait:
                    _fiber.PlayTask(_HandleCustomRoutine(customWait));
                    return;
            }
        }

        private IEnumerator WaitOnHost(IRoutineWait wait)
        {
            Suspend = true;
            yield return wait;
            Suspend = false;
        }

        private IEnumerator _HandleCustomRoutine(CFiberBase wait)
        {
            Suspend = true;
            _fiber.NewTask(wait.DoRun());
            while (!wait.IsFinish)
                yield return null;
            Suspend = false;
        }
    }
}
