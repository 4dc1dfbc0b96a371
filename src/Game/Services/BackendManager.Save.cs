namespace Vortane.QX;

public sealed partial class BackendManager
{
    private RecordUploader? uploader;

    /// <summary>The one upload path of the records (<see cref="RecordUploader"/>).</summary>
    public RecordUploader Uploader => uploader ??= new RecordUploader(this);

    /// <inheritdoc cref="RecordUploader.Upload"/>
    public void SaveDataToServer(Action<bool, int>? callBack, bool showLoadingIndicator, bool isAll, int termSecond, IReadOnlyList<BackendEntity> targets) =>
        Uploader.Upload(callBack, showLoadingIndicator, isAll, termSecond, targets);
}
