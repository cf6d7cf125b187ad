namespace Lamplight.Game;

public abstract partial class SBox
{
    /// <summary>The kind of a queued piece, which says where the file layer writes it.</summary>
    public enum SaveDataType
    {
        UNSET = 0,
        INT_BOOL_DICTIONARY = 1,
        INT_FLOAT_DICTIONARY = 2,
        INT_INT_DICTIONARY = 3,
        INT_STRING_DICTIONARY = 4,
        STRING_STRING_DICTIONARY = 16,
        STRING_LIST = 256,
        IMAGE = 4096,
    }

    /// <summary>One thing to write: data the main thread no longer changes, and the file it goes to.</summary>
    public sealed class SaveDataPiece(string path, object value, SaveDataType saveDataType)
    {
        public string path = path;
        public object? value = value;
        public readonly SaveDataType saveDataType = saveDataType;

        /// <summary>A picture that the worker writes into a map piece under <see cref="pictureKey"/> before the map.</summary>
        public ImageRawData? picture;

        public string pictureKey = "";

        public T? GetData<T>() where T : class =>
            value is null ? null : value as T ?? throw new InvalidCastException(
                $"The {saveDataType} piece for {path} holds a {value.GetType().Name}, not a {typeof(T).Name}.");

        public void Release()
        {
            if (value is ImageRawData raw)
                raw.Release();
            picture?.Release();
            picture = null;
            path = "";
            value = null;
        }
    }

    /// <summary>The pieces of one save, written together: a game save of the working slot, or a plain file.</summary>
    public sealed class SaveDataSet
    {
        public readonly List<SaveDataPiece> pieces = [];

        /// <summary>Copy the working slot to <see cref="backupFolder"/> once it is written.</summary>
        public readonly bool isBackUp;

        /// <summary>A game save: its slot gets a new digest.</summary>
        public bool isAuto;

        public readonly string backupFolder = "";
        public readonly string saveFolder = "";

        /// <summary>Shown as a toast once the set is written; empty for none.</summary>
        public readonly string notice;

        public readonly NotificationPost.NoticeType noticeType = NotificationPost.NoticeType.GAME;

        /// <summary>Told on the main thread when the set could not be written, so its data goes with the next save.</summary>
        public Action? onFailed;

        /// <summary>Why the worker could not write the set; none while it is queued or once it is written.</summary>
        internal Exception? failure;

        public SaveDataSet(bool isBackUp, string saveFolder, string backupFolder, string notice)
        {
            this.isBackUp = isBackUp;
            this.saveFolder = saveFolder;
            this.backupFolder = backupFolder;
            this.notice = notice;
        }

        public SaveDataSet(string notice, NotificationPost.NoticeType type)
        {
            this.notice = notice;
            noticeType = type;
        }

        public void Add(SaveDataPiece piece) => pieces.Add(piece);

        public void Release()
        {
            foreach (var piece in pieces)
                piece.Release();
            pieces.Clear();
        }

        internal void Written()
        {
            if (notice.Length > 0)
                SaveNotices.Saved(notice, noticeType);
        }

        internal void Failed(Exception failure)
        {
            Log.Error($"A save could not be written and goes with the next one: {failure.Message}");
            SaveNotices.SaveFailed();
            onFailed?.Invoke();
        }
    }

    /// <summary>What a slot's values file holds.</summary>
    public sealed class LoadDataSet
    {
        public const int INT_BOOL_INDEX = 1;
        public const int INT_FLOAT_INDEX = 2;
        public const int INT_INT_INDEX = 3;
        public const int INT_STRING_INDEX = 4;
        public const int STRING_INDEX = 5;
        public const int IMAGE_INDEX = 6;

        public Dictionary<int, int>? intIntDictionary;
        public Dictionary<int, float>? intFloatDictionary;
        public Dictionary<int, bool>? intBoolDictionary;
        public Dictionary<int, string>? intStringDictionary;
        public List<string>? stringList;
        public Texture? texture;

        public void Release()
        {
            intIntDictionary = null;
            intFloatDictionary = null;
            intBoolDictionary = null;
            intStringDictionary = null;
            texture = null;
        }
    }
}
