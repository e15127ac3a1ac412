using System.Runtime.CompilerServices;
using Platform.Routines;
using Platform.Scene;

namespace Ext;

public sealed partial class Downloader
{
    /// <summary>
    /// One file to fetch, created and filled by the scripts. The pieces received stay in <see cref="chunks"/>
    /// across stops and restarts, so a download resumes where it stopped.
    /// </summary>
    public sealed class Task
    {
        /// <summary>The scripts' number for the task, passed back in callbacks.</summary>
        public int idx;

        /// <summary>For the scripts' own use.</summary>
        public int version;

        public string url = "";

        /// <summary>Expected <see cref="CRC32"/> of the bytes as received (before unpacking).</summary>
        public uint crc;

        /// <summary>Expected length of the bytes as received; 0: not given (one request without a range).</summary>
        public uint size;

        /// <summary>Destination relative to the writable-data folder.</summary>
        public string path = "";

        /// <summary>For the scripts' own use.</summary>
        public bool working;

        public LinkedList<byte[]> chunks = new();

        /// <summary>The running download routine, or none.</summary>
        public Routine? routine;

        /// <summary>The request of the running routine (abandoned on stop).</summary>
        internal DownloadRequest? Request;

        /// <summary>The component the routine runs on: the game's, as when it started.</summary>
        internal Behaviour? Runner;

        // The pieces' checksums, taken as they arrived so that the check at the end reads no byte again; a piece
        // put in the list by other hands is read then.
        private readonly ConditionalWeakTable<byte[], StrongBox<uint>> _pieceCrcs = new();

        /// <summary>The file the pieces are written into as they arrive, for a handler that saves them; or none.</summary>
        internal PartFile? Part;

        /// <summary>The server said the file ends here (a short last range, or the one request of an unsized task).</summary>
        internal bool Ended;

        internal long ReceivedLength
        {
            get
            {
                long length = 0;
                foreach (var chunk in chunks)
                    length += chunk.Length;
                return length;
            }
        }

        /// <summary>Done: some bytes and at least <see cref="size"/> of them, or the file ended.</summary>
        internal bool IsDone
        {
            get
            {
                long length = ReceivedLength;
                if (length == 0)
                    return Ended;
                return length >= size || Ended;
            }
        }

        /// <summary>The <see cref="CRC32"/> of all pieces in order.</summary>
        internal uint ReceivedCrc
        {
            get
            {
                uint crc = 0;
                foreach (var chunk in chunks)
                {
                    uint piece = _pieceCrcs.TryGetValue(chunk, out var known) ? known.Value : CRC32.GetCrc32(chunk);
                    crc = CRC32.Combine(crc, piece, chunk.Length);
                }
                return crc;
            }
        }

        /// <summary>Appends a received piece with its checksum.</summary>
        internal void AddPiece(byte[] data, uint crc)
        {
            chunks.AddLast(data);
            _pieceCrcs.AddOrUpdate(data, new StrongBox<uint>(crc));
            Part?.Holds(data);
        }

        /// <summary>Drops the pieces before a whole file that came in place of a range.</summary>
        internal void ClearPieces()
        {
            chunks.Clear();
            Part?.Restart();
        }

        /// <summary>Closes and removes the part file, if any; the save then writes the file from the pieces.</summary>
        internal void DiscardPart()
        {
            Part?.Discard();
            Part = null;
        }

        /// <summary>Forgets what was received, so the next start fetches the file from the beginning.</summary>
        internal void Reset()
        {
            chunks.Clear();
            _pieceCrcs.Clear();
            DiscardPart();
            Ended = false;
        }
    }
}
