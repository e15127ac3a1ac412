---@meta
-- The classes scripts reach under CS, written by the binding generator; do not edit.
-- Regenerate with `dotnet run --project tools/ContentTool -- api-docs`.

---@class CS
CS = {}

CS.Ext = {}
CS.Ext.GuideConfig = {}
CS.FishGame = {}
CS.Platform = {}
CS.Platform.Animation = {}
CS.Platform.Audio = {}
CS.Platform.Content = {}
CS.Platform.Devices = {}
CS.Platform.EventSystems = {}
CS.Platform.Events = {}
CS.Platform.Mathematics = {}
CS.Platform.Rendering = {}
CS.Platform.Routines = {}
CS.Platform.Scene = {}
CS.Platform.Services = {}
CS.Platform.Skeletal = {}
CS.Platform.Text = {}
CS.Platform.Timing = {}
CS.Platform.UI = {}
CS.System = {}
CS.System.Collections = {}
CS.System.Collections.Generic = {}
CS.System.Numerics = {}
CS.Verso = {}
CS.Vireo = {}
CS.Vireo.Actions = {}
CS.Vireo.Table = {}
CS.Vireo.UI = {}

--- Attribution events: a placeholder whose operations do nothing.
---@class CS.Ext.AdjustInit
CS.Ext.AdjustInit = {}

---@param amount number
---@param orderId string
function CS.Ext.AdjustInit.OnGooglePlay(amount, orderId) end

---@param eventName string
function CS.Ext.AdjustInit.SinglePointTrigger(eventName) end

--- The App Store counterpart of GoogleIAP.
---@class CS.Ext.AppStoreIAP : CS.Vireo.VBehaviour
---@field APP_CHANNEL string
---@field Instance CS.Ext.AppStoreIAP?
---@field VALIDATE_FUNCTION string
---@field allProducts CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@field initialized boolean
---@field stores CS.System.Collections.Generic.List_ConfigStore
---@overload fun(): CS.Ext.AppStoreIAP
CS.Ext.AppStoreIAP = {}

---@param productId string
function CS.Ext.AppStoreIAP:BuyProduct(productId) end

---@param transactionId string
function CS.Ext.AppStoreIAP:ConfirmPurchase(transactionId) end

---@param productId string
---@return CS.Ext.ConfigStore?
function CS.Ext.AppStoreIAP.GetConfigByProductId(productId) end

---@param productId string
---@return CS.Ext.AppStoreIAP.SkuDetail?
function CS.Ext.AppStoreIAP:GetProductDetail(productId) end

--- Registers the products; the native store calls are iOS only.
---@param products CS.Ext.ConfigStore[]|CS.System.Collections.Generic.List_ConfigStore
function CS.Ext.AppStoreIAP:Initialize(products) end

---@param error string
function CS.Ext.AppStoreIAP:OnInitializeFailed(error) end

---@param json string
function CS.Ext.AppStoreIAP:OnLoadProducts(json) end

---@param json string
function CS.Ext.AppStoreIAP:OnProcessPurchase(json) end

---@param error string
function CS.Ext.AppStoreIAP:OnPurchaseFailed(error) end

function CS.Ext.AppStoreIAP:RestorePurchases() end

--- A product's price as the App Store plug-in reports it.
---@class CS.Ext.AppStoreIAP.SkuDetail
---@field currency string
---@field price number
---@field productId string
---@overload fun(): CS.Ext.AppStoreIAP.SkuDetail
CS.Ext.AppStoreIAP.SkuDetail = {}

--- Where a step's arrow panel sits around the highlighted control.
---@enum CS.Ext.ArrowDir
CS.Ext.ArrowDir = {
---     No arrow.
    None = 0,
---     Below the control, pointing up.
    Up = 1,
---     Above the control, pointing down.
    Down = 2,
}

--- The response codes of the phone store's billing service.
---@enum CS.Ext.BillingResponseCode
CS.Ext.BillingResponseCode = {
---     
    SERVICE_TIMEOUT = -3,
---     
    FEATURE_NOT_SUPPORTED = -2,
---     
    SERVICE_DISCONNECTED = -1,
---     
    OK = 0,
---     
    USER_CANCELED = 1,
---     
    SERVICE_UNAVAILABLE = 2,
---     
    BILLING_UNAVAILABLE = 3,
---     
    ITEM_UNAVAILABLE = 4,
---     
    DEVELOPER_ERROR = 5,
---     
    ERROR = 6,
---     
    ITEM_ALREADY_OWNED = 7,
---     
    ITEM_NOT_OWNED = 8,
}

--- The checksum of downloads and of the content index: the reflected polynomial 0xEDB88320, table-driven, but starting from 0 and without the final inversion, so it differs from the common CRC-32 (empty input gives 0, "abc" gives 0xCA6598D0).
---@class CS.Ext.CRC32
CS.Ext.CRC32 = {}

---@param data string
---@return integer
function CS.Ext.CRC32.GetCrc32(data) end

--- Puts a text on the clipboard through the clipboard plug-in.
---@class CS.Ext.ClipboardHelper
---@field PLUGIN_CLASS string
CS.Ext.ClipboardHelper = {}

---@param text string
function CS.Ext.ClipboardHelper.Copy(text) end

--- A product the game sells: its store id and its kind ("coin", "remove_ads" or "pack").
---@class CS.Ext.ConfigStore
---@field productId string
---@field type string
---@overload fun(): CS.Ext.ConfigStore
---@overload fun(productId: string, type: string): CS.Ext.ConfigStore
CS.Ext.ConfigStore = {}

--- Checks files saved in the writable-data folder against the checksums they were downloaded with, on a worker thread as a step of a chain.
---@class CS.Ext.DownloadCheck
---@field Count integer Files added so far.
---@field State CS.Vireo.CRoutineState
---@operator len: integer
---@overload fun(): CS.Ext.DownloadCheck
CS.Ext.DownloadCheck = {}

--- Adds a file, by its path relative to the writable-data folder, with the checksum it must have.
---@param path string
---@param crc integer
function CS.Ext.DownloadCheck:Add(path, crc) end

--- Appends the check to chain: the files are taken on the main thread and read on a worker.
---@param chain CS.Vireo.VAsync
---@return CS.Vireo.VAsync
function CS.Ext.DownloadCheck:AppendTo(chain) end

--- Fetches the scripts' list of files over HTTP: up to a number of downloads at once, each a routine that resumes every frame on the game's component (GameComponent, so Helper.StopAllDelay stops them too); files of known size come in ranged pieces of speedLimit × REQ_SIZE + 1 bytes that are kept across stop and start.
---@class CS.Ext.Downloader
---@field REQ_SIZE integer Base size of one ranged request in bytes (512 KiB).
---@field TimeOut integer Time-out of each HTTP request in seconds.
---@overload fun(tasks: CS.Ext.Downloader.Task[], maxWorker: integer, handler: CS.Ext.Downloader.Handler, speedLimit: number, waitTime: number): CS.Ext.Downloader
CS.Ext.Downloader = {}

--- False when the file (relative to the writable-data folder) does not exist; else true and its CRC32.
---@param path string
---@param crc integer
---@return boolean
---@return integer crc
function CS.Ext.Downloader.getFileCRC32(path, crc) end

--- Stops what runs, then starts work: unfinished tasks continue from the bytes they hold.
function CS.Ext.Downloader:start() end

--- Stops every running download; the pieces received so far stay.
function CS.Ext.Downloader:stop() end

--- The unpacked bytes of a content package (70 6B 67 00, 4 bytes, a zlib stream); any other data as it is.
---@param data string
---@return string
function CS.Ext.Downloader.tryUncompressData(data) end

--- Decides what happens to each finished task and hears the progress.
---@class CS.Ext.Downloader.Handler
CS.Ext.Downloader.Handler = {}

--- A task finished (error set when its request failed); true lets the downloader start further work.
---@param error string?
---@param task CS.Ext.Downloader.Task
---@return boolean
function CS.Ext.Downloader.Handler:Handle(error, task) end

--- Bytes done and in total over all tasks of the downloader.
---@param downloadedSize integer
---@param totalSize integer
function CS.Ext.Downloader.Handler:HandleProgress(downloadedSize, totalSize) end

--- Saves each fetched file as it came, at the task's path under the writable-data folder.
---@class CS.Ext.Downloader.HandlerDownFile : CS.Ext.Downloader.Handler
---@overload fun(callback: fun(result: integer, path: string)?, callbackProgress: fun(downloadedSize: integer, totalSize: integer)?): CS.Ext.Downloader.HandlerDownFile
CS.Ext.Downloader.HandlerDownFile = {}

--- A task finished (error set when its request failed); true lets the downloader start further work.
---@param error string?
---@param task CS.Ext.Downloader.Task
---@return boolean
function CS.Ext.Downloader.HandlerDownFile:Handle(error, task) end

--- Hands each fetched file (unpacked when it is a content package) to the scripts without saving it.
---@class CS.Ext.Downloader.HandlerQueryContent : CS.Ext.Downloader.Handler
---@overload fun(callback: fun(result: integer, text: string, idx: integer, data: string?)?, callbackProgress: fun(downloadedSize: integer, totalSize: integer)?): CS.Ext.Downloader.HandlerQueryContent
CS.Ext.Downloader.HandlerQueryContent = {}

--- A task finished (error set when its request failed); true lets the downloader start further work.
---@param error string?
---@param task CS.Ext.Downloader.Task
---@return boolean
function CS.Ext.Downloader.HandlerQueryContent:Handle(error, task) end

--- Saves content updates: checks the length against the task's size, then the checksum, unpacks a content package and saves the file.
---@class CS.Ext.Downloader.HandlerUpdate : CS.Ext.Downloader.Handler
---@overload fun(callback: fun(result: integer, text: string, idx: integer)?, callbackProgress: fun(downloadedSize: integer, totalSize: integer)?): CS.Ext.Downloader.HandlerUpdate
CS.Ext.Downloader.HandlerUpdate = {}

--- A task finished (error set when its request failed); true lets the downloader start further work.
---@param error string?
---@param task CS.Ext.Downloader.Task
---@return boolean
function CS.Ext.Downloader.HandlerUpdate:Handle(error, task) end

--- What a finished task reports to the scripts.
---@enum CS.Ext.Downloader.RESULT
CS.Ext.Downloader.RESULT = {
---     
    OK = 0,
---     
    DOWNLOAD_FAILED = 1,
---     
    SAVE_FILE_FAILED = 2,
---     
    CRC32_NOT_MATCH = 3,
---     
    SIZE_NOT_MATCH = 4,
}

--- One file to fetch, created and filled by the scripts.
---@class CS.Ext.Downloader.Task
---@field chunks userdata
---@field crc integer Expected CRC32 of the bytes as received (before unpacking).
---@field idx integer The scripts' number for the task, passed back in callbacks.
---@field path string Destination relative to the writable-data folder.
---@field routine CS.Platform.Routines.Routine? The running download routine, or none.
---@field size integer Expected length of the bytes as received; 0: not given (one request without a range).
---@field url string
---@field version integer For the scripts' own use.
---@field working boolean For the scripts' own use.
---@overload fun(): CS.Ext.Downloader.Task
CS.Ext.Downloader.Task = {}

--- Starts an e-mail through the e-mail plug-in.
---@class CS.Ext.Email : CS.Vireo.VBehaviour
---@field Instance CS.Ext.Email?
---@field PLUGIN_CLASS string
---@overload fun(): CS.Ext.Email
CS.Ext.Email = {}

---@param subject string
---@param address string
function CS.Ext.Email:MailTo(subject, address) end

--- Facebook login for the scripts.
---@class CS.Ext.FaceBook
---@field PROVIDER string
CS.Ext.FaceBook = {}

function CS.Ext.FaceBook.Init() end

---@param callback function
function CS.Ext.FaceBook.Login(callback) end

--- The crash-reporting and analytics hooks every native subsystem reports through.
---@class CS.Ext.FirebaseInit
---@field HANDLER_OBJECT string
---@field Reporter userdata The SDK the hooks forward to; the desktop stand-in writes to the log.
---@field ready boolean The SDK was found usable; set by its start-up, readable and writable from Lua.
CS.Ext.FirebaseInit = {}

---@param key string
---@param value string
function CS.Ext.FirebaseInit.CrashlyticsKey(key, value) end

--- Adds a line, the value's text, to the next crash report.
---@param value any
function CS.Ext.FirebaseInit.CrashlyticsLog(value) end

---@param id string
function CS.Ext.FirebaseInit.CrashlyticsUserId(id) end

--- Creates the push-message handler (kept across scene changes), asks the SDK to check its dependencies and, on the main thread once it answers, sets ready and starts the handler.
function CS.Ext.FirebaseInit.Init() end

--- An analytics event with one parameter.
---@param eventName string
---@param parameterName string
---@param parameterValue string
---@overload fun(eventName: string, parameters: userdata)
function CS.Ext.FirebaseInit.LogEvent(eventName, parameterName, parameterValue) end

--- Records a non-fatal exception.
---@param error userdata
function CS.Ext.FirebaseInit.LogException(error) end

--- A push message: who sent it, a link, its notification (or none) and its data entries.
---@class CS.Ext.FirebaseMessage
---@field Data CS.System.Collections.Generic.Dictionary_String_String
---@field From string
---@field Link string
---@field Notification CS.Ext.FirebaseNotification?
---@overload fun(): CS.Ext.FirebaseMessage
CS.Ext.FirebaseMessage = {}

--- Receives push messages and the registration token, and hands them to the handlers the scripts registered.
---@class CS.Ext.FirebaseMessageHandler : CS.Vireo.VBehaviour
---@field Instance CS.Ext.FirebaseMessageHandler?
---@field TOKEN_KEY string
---@overload fun(): CS.Ext.FirebaseMessageHandler
CS.Ext.FirebaseMessageHandler = {}

function CS.Ext.FirebaseMessageHandler:OnInit() end

---@param sender any
---@param message CS.Ext.MessageReceivedEventArgs
function CS.Ext.FirebaseMessageHandler:OnMessageReceived(sender, message) end

---@param sender any
---@param token CS.Ext.TokenReceivedEventArgs
function CS.Ext.FirebaseMessageHandler:OnTokenReceived(sender, token) end

---@param handler function
function CS.Ext.FirebaseMessageHandler:RegisterMessageReceived(handler) end

---@param handler function
function CS.Ext.FirebaseMessageHandler:RegisterTokenReceived(handler) end

---@param handler function
function CS.Ext.FirebaseMessageHandler:UnRegisterMessageReceived(handler) end

---@param handler function
function CS.Ext.FirebaseMessageHandler:UnRegisterTokenReceived(handler) end

--- The notification part of a push message.
---@class CS.Ext.FirebaseNotification
---@field Body string
---@field ChannelId string The Android notification channel, or empty.
---@field Title string
---@overload fun(): CS.Ext.FirebaseNotification
CS.Ext.FirebaseNotification = {}

--- The bridge between the scripts and the phone store's billing plug-in.
---@class CS.Ext.GoogleIAP : CS.Vireo.VBehaviour
---@field API_STORE_VALIDATE_BUY_COIN string
---@field API_STORE_VALIDATE_RESTORE_PURCHASES string
---@field APP_CHANNEL string
---@field Instance CS.Ext.GoogleIAP?
---@field MAX_RECONNECT_SECONDS number A reconnection waits at most this long, however often the service drops.
---@field NOT_INITIALIZED string
---@field NOT_READY string
---@field PLUGIN_CLASS string The Java class of the billing plug-in.
---@field PRODUCT_NOT_FOUND string
---@field ProductTypeConsumable integer
---@field ProductTypeNonConsumable integer
---@field ProductTypeSubscription integer
---@field PurchaseProcessingResultComplete integer
---@field PurchaseProcessingResultPending integer
---@field PurchaseResultLaunchFailed integer
---@field PurchaseResultNotFoundProduct integer
---@field PurchaseResultNotReady integer
---@field PurchaseResultProcessing integer
---@field RETRY_SECONDS number
---@field VALIDATE_FUNCTION string
---@field allProducts CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@field initialized boolean
---@field stores CS.System.Collections.Generic.List_ConfigStore The products registered by Initialize.
---@overload fun(): CS.Ext.GoogleIAP
CS.Ext.GoogleIAP = {}

--- Starts a purchase; the outcome arrives later through the listener.
---@param productId string
function CS.Ext.GoogleIAP:BuyProduct(productId) end

---@param productId string
---@param purchaseToken string
function CS.Ext.GoogleIAP:ConfirmPurchase(productId, purchaseToken) end

---@param productId string
---@param purchaseToken string
function CS.Ext.GoogleIAP:ConsumeProduct(productId, purchaseToken) end

---@param productId string
---@return CS.Ext.ConfigStore?
function CS.Ext.GoogleIAP.GetConfigByProductId(productId) end

---@param productId string
---@return CS.Ext.GoogleIAP.SkuDetail?
function CS.Ext.GoogleIAP:GetProductDetail(productId) end

--- Registers the products with the plug-in and connects it; does nothing once initialized.
---@param products CS.Ext.ConfigStore[]|CS.System.Collections.Generic.List_ConfigStore
function CS.Ext.GoogleIAP:Initialize(products) end

function CS.Ext.GoogleIAP:RestorePurchases() end

--- A product's price as the store reports it.
---@class CS.Ext.GoogleIAP.SkuDetail
---@field priceCurrencyCode string
---@field priceMicro integer The price in millionths of the currency unit.
---@field productId string
---@overload fun(): CS.Ext.GoogleIAP.SkuDetail
CS.Ext.GoogleIAP.SkuDetail = {}

--- Rewarded advertisements: a placeholder that only logs; no advertisement is shown.
---@class CS.Ext.GoogleMobileAdsScript
CS.Ext.GoogleMobileAdsScript = {}

---@param adUnitId string
function CS.Ext.GoogleMobileAdsScript.CreateAndLoadRewardedAd(adUnitId) end

function CS.Ext.GoogleMobileAdsScript.HandleRewardedAdClosed() end

function CS.Ext.GoogleMobileAdsScript.HandleRewardedAdLoaded() end

---@param seconds number
function CS.Ext.GoogleMobileAdsScript.Init(seconds) end

---@param adUnitId string
---@return boolean
function CS.Ext.GoogleMobileAdsScript.IsLoadedToWatchAd(adUnitId) end

---@param adUnitId string
function CS.Ext.GoogleMobileAdsScript.UserChoseToWatchAd(adUnitId) end

--- Google Play Games login for the scripts.
---@class CS.Ext.GooglePlay
---@field PROVIDER string
CS.Ext.GooglePlay = {}

function CS.Ext.GooglePlay.Init() end

---@param callback function
function CS.Ext.GooglePlay.Login(callback) end

--- One tutorial step.
---@class CS.Ext.GuideConfig.Data
---@field ArrowDir integer
---@field ArrowTip string Arrow panel text, with the line-break convention of Describe.
---@field AudioClip CS.Platform.Audio.AudioClip? Voice clip played when the step opens, or null.
---@field CanClick boolean The click must land on the highlighted control and is passed on to the real one.
---@field Character CS.Platform.Scene.SceneObject? Template of the character figure shown with the step, or null.
---@field Describe string Speech-bubble text; a backslash followed by n is a line break; empty: no bubble.
---@field GuideType integer
---@field HollowOut string `uid` of the control to highlight; empty: none; "Mask" also leaves the screen undimmed.
---@field ID integer The step's id; 0 is reserved and always counts as finished.
---@field IsFlip boolean Mirror the arrow panel horizontally.
---@field IsShowClick boolean Show the click-hint image over the control (with CanClick only).
---@field NextID integer Step that follows when this one ends normally; 0 or less: none.
---@field Param string A level number for Level, a text for the text triggers.
---@field PosIndex integer Which of the overlay's character positions to use.
---@field PreID integer Step that must be finished first; 0: none.
---@overload fun(id: integer, guideType?: integer, param?: string, preID?: integer, nextID?: integer, hollowOut?: string, canClick?: boolean, isShowClick?: boolean, arrowDir?: integer, isFlip?: boolean, arrowTip?: string, describe?: string, character?: CS.Platform.Scene.SceneObject?, posIndex?: integer, audioClip?: CS.Platform.Audio.AudioClip?): CS.Ext.GuideConfig.Data
---@overload fun(): CS.Ext.GuideConfig.Data
CS.Ext.GuideConfig.Data = {}

---@return string
function CS.Ext.GuideConfig.Data:ToString() end

--- Marks a control that tutorial steps can highlight under the name uid, and makes its highlight copy.
---@class CS.Ext.GuideHollowOut : CS.Platform.Scene.Behaviour
---@field canvas CS.Platform.UI.Canvas? The canvas the copy is made on; the nearest canvas above the control when not set.
---@field uid string The name steps give in their `HollowOut`.
---@overload fun(): CS.Ext.GuideHollowOut
CS.Ext.GuideHollowOut = {}

--- A picture-only copy of the control on its canvas, at the control's place and on-screen size: nothing in the copy takes pointer hits or handles UI events.
---@return CS.Ext.HollowOut
function CS.Ext.GuideHollowOut:GetHollowOut() end

--- Registers the control with the manager again.
function CS.Ext.GuideHollowOut:OnInit() end

--- Decides which tutorial step to show: holds the step table by trigger type, the player's finished steps (kept in the preferences "GuideUID" and "GuideFinishID"), the pending candidates and the registry of controls that steps can highlight, and hands each step to the live overlay (GuideUI).
---@class CS.Ext.GuideManager : CS.Platform.Scene.Behaviour
---@field CurrentData CS.Ext.GuideConfig.Data The step shown last.
---@field GUIDE_FINISH_KEY string
---@field GUIDE_UID_KEY string
---@field GuideUI CS.Ext.GuideUI? The live overlay.
---@field Instance CS.Ext.GuideManager? The live manager, or null.
---@field config userdata? The step table, set in the guide template.
---@field currentLevel integer The highest level reported through Level checks; never falls.
---@field luaAction fun()? Called once at the next click on the overlay, then cleared.
---@overload fun(): CS.Ext.GuideManager
CS.Ext.GuideManager = {}

---@param h CS.Ext.GuideHollowOut
function CS.Ext.GuideManager:AddHollowOut(h) end

--- Collects the steps of guideType that this trigger makes candidates (the first element of param is the trigger's value) and shows the last one collected, unless a step is shown: then the candidates wait until it ends.
---@param guideType integer
---@param param string[]?
function CS.Ext.GuideManager:Check(guideType, param) end

--- Loads the step table and the progress of player uid; a new player starts over.
---@param uid integer
function CS.Ext.GuideManager:CheckID(uid) end

--- The shown step ended normally: it counts as finished and its next step is checked.
function CS.Ext.GuideManager:CurrentEnd() end

---@param h CS.Ext.GuideHollowOut
function CS.Ext.GuideManager:DeleteHollowOut(h) end

--- The shown step was broken off: it counts as finished (so a broken step is not shown again) and every pending step is dropped.
function CS.Ext.GuideManager:ForceEnd() end

--- The highlight copy of the registered control uid; empty when there is none.
---@param uid string?
---@return CS.Ext.HollowOut
function CS.Ext.GuideManager:GetHollowOut(uid) end

--- A tutorial trigger placed on a UI element: Trigger asks the manager to check guideType with param.
---@class CS.Ext.GuideTrigger : CS.Platform.Scene.Behaviour
---@field guideType integer
---@field param string[]
---@overload fun(): CS.Ext.GuideTrigger
CS.Ext.GuideTrigger = {}

--- With a step on screen, that step is closed as by a click and the check follows two frame ends later (once it has ended); otherwise the check runs at once.
function CS.Ext.GuideTrigger:Trigger() end

--- The kind of trigger that can start a tutorial step.
---@enum CS.Ext.GuideType
CS.Ext.GuideType = {
---     A candidate at every check of this type.
    InitReward = 0,
---     A candidate once the level reached is at least the step's `Param`.
    Level = 1,
---     A candidate when the trigger's number is the step's `ID` (chained steps).
    PreGuide = 2,
---     A candidate when the trigger's text equals the step's non-empty `Param`.
    GamePrepareComplete = 3,
---     A candidate at every check of this type.
    GetInitReward = 4,
---     A candidate when the trigger's text equals the step's non-empty `Param`.
    Params = 5,
}

--- The tutorial overlay: a shade over the screen with a picture-only copy of the control to press, a character with a speech bubble, an arrow panel with a hint, a click-hint image and a voice line.
---@class CS.Ext.GuideUI : CS.Platform.Scene.Behaviour
---@field ARROW_GAP number
---@field MASK string
---@field SHADE_ALPHA number
---@field audioSource CS.Platform.Audio.AudioSource?
---@field button CS.Platform.Scene.Behaviour? The click area.
---@field canvas CS.Platform.UI.Canvas?
---@field characterTemplate CS.Platform.Scene.SceneObject? The live character copy of the shown step.
---@field data CS.Ext.GuideConfig.Data The step being shown.
---@field hollowOut CS.Ext.HollowOut The highlight copy of the shown step.
---@overload fun(): CS.Ext.GuideUI
CS.Ext.GuideUI = {}

--- Hides the overlay at once and ends the guide.
function CS.Ext.GuideUI:ForceClose() end

--- Shows step; see the class summary.
---@param step CS.Ext.GuideConfig.Data
function CS.Ext.GuideUI:Open(step) end

--- The scripts' utility library.
---@class CS.Ext.Helper
CS.Ext.Helper = {}

--- Seconds of game time since start.
---@return number
function CS.Ext.Helper.CurrentTime() end

--- The object of the first direct child with exactly that name (grandchildren are not searched).
---@param transform CS.Platform.Scene.Transform
---@param name string
---@return CS.Platform.Scene.SceneObject?
function CS.Ext.Helper.FindChildByName(transform, name) end

--- A picture from a URL, kept for the whole run; the callback receives (error text) or (none, picture).
---@param url string
---@param callback function?
function CS.Ext.Helper.GetSpriteByUrl(url, callback) end

---@param rect CS.Platform.Scene.RectTransform
---@return CS.System.Numerics.Vector3[]
function CS.Ext.Helper.GetWorldCorners(rect) end

--- HMAC-SHA256 of the message's UTF-8 bytes under the key's, as 64 lower-case hexadecimal characters.
---@param message string
---@param key string
---@return string
function CS.Ext.Helper.HmacSHA256(message, key) end

--- After the given seconds of game time, calls the callback with no arguments; runs on the game component.
---@param seconds number
---@param callback function
---@return CS.Platform.Routines.Routine
function CS.Ext.Helper.InvokeDelay(seconds, callback) end

--- Calls the callback at the end of the current frame.
---@param callback function
---@return CS.Platform.Routines.Routine
function CS.Ext.Helper.InvokeEndOfFrame(callback) end

--- The same as InvokeDelay on the hidden persistent component, so it survives scene changes.
---@param seconds number
---@param callback function
---@return CS.Platform.Routines.Routine
function CS.Ext.Helper.InvokeNewDelay(seconds, callback) end

--- The asset at path, loaded synchronously through the resource module; none when it fails.
---@param path string
---@return any
function CS.Ext.Helper.LoadBundle(path) end

--- Starts an asynchronous load; the callback later receives (success flag, loaded object).
---@param path string
---@param callback function?
---@return CS.Vireo.AssetFileLoader
function CS.Ext.Helper.LoadBundleAsync(path, callback) end

--- The file's bytes from the writable-data copy first, else the package copy; none when missing or refused.
---@param name string
---@return string?
function CS.Ext.Helper.LoadBytes(name) end

--- The file's UTF-8 text, writable-data copy first; "" when missing or refused.
---@param name string
---@return string
function CS.Ext.Helper.LoadText(name) end

--- Queues a native remote log line (time stamp, "|", text); any thread.
---@param text string?
function CS.Ext.Helper.PushLogToWeb(text) end

--- Queues a script remote log line (time stamp, "|Lua|", text); any thread.
---@param text string?
function CS.Ext.Helper.PushLuaLogToWeb(text) end

--- Writes the text as UTF-8 into the writable-data folder, replacing the file; false when refused or failed.
---@param name string
---@param text string
---@return boolean
function CS.Ext.Helper.SaveText(name, text) end

--- Posts every queued line as one batch from the hidden component; a batch that does not arrive goes back to the queue, already prefixed, and rides with the next post.
---@return userdata?
function CS.Ext.Helper.SendHTTPLog() end

--- Sends a GET or POST (method in any case) from the hidden component; the callback later receives (error text) or (none, response text).
---@param url string
---@param method string
---@param parameters table<string, any>|CS.System.Collections.Generic.Dictionary_String_Object?
---@param headers table<string, any>|CS.System.Collections.Generic.Dictionary_String_Object?
---@param callback function?
function CS.Ext.Helper.SendHTTPMsg(url, method, parameters, headers, callback) end

--- Binds the outlets recorded on sceneObject into table, as a window's script gets them.
---@param sceneObject CS.Platform.Scene.SceneObject
---@param table table
function CS.Ext.Helper.SetLuaOutlet(sceneObject, table) end

--- Stops every routine on the game component, downloads and picture requests included.
function CS.Ext.Helper.StopAllDelay() end

---@param handle CS.Platform.Routines.Routine?
function CS.Ext.Helper.StopDelay(handle) end

--- One whole gzip member of the text's UTF-8 bytes (no byte-order mark), also for an empty text.
---@param text string
---@return string
function CS.Ext.Helper.ZlibZipData(text) end

---@return number
function CS.Ext.Helper.getAudioListenerVolume() end

--- The analytics event name made from a log text.
---@param text string
---@return string
function CS.Ext.Helper.getDataProcessing(text) end

---@return string
function CS.Ext.Helper.getDeviceModel() end

---@return string
function CS.Ext.Helper.getLocalPid() end

---@return string
function CS.Ext.Helper.getLocaltGuid() end

--- The names from the object up towards the root joined with "/", the object first, at most 20.
---@param transform CS.Platform.Scene.Transform
---@return string
function CS.Ext.Helper.getParientObject(transform) end

--- "/" + the second-to-last and the last name of getParientObject's path ("/" + the one name for a root).
---@param transform CS.Platform.Scene.Transform
---@return string
function CS.Ext.Helper.getRootObject(transform) end

--- Opens an http, https or mailto URI with the desktop's opener (no shell is involved).
---@param url string
function CS.Ext.Helper.openUrl(url) end

---@param address string
---@param subject string
function CS.Ext.Helper.sendMail(address, subject) end

---@param volume number
function CS.Ext.Helper.setAudioListenerVolume(volume) end

---@param guid string
function CS.Ext.Helper.setLocaltGuid(guid) end

---@param pid string
function CS.Ext.Helper.setLocaltPid(pid) end

--- Replaces the remote log endpoint's base URL (posts go to it + "/log" and + "/log2").
---@param url string
function CS.Ext.Helper.setlocalLogUrl(url) end

--- The highlight copy made for a step: its UI rectangle, or empty when there is none.
---@class CS.Ext.HollowOut
---@field IsEmpty boolean Whether there is a live copy.
---@field rectTransform CS.Platform.Scene.RectTransform?
---@overload fun(rectTransform: CS.Platform.Scene.RectTransform?): CS.Ext.HollowOut
---@overload fun(): CS.Ext.HollowOut
CS.Ext.HollowOut = {}

--- Swaps the sprite of its image, or the font of its text, to the record of the language shown, and passes a text through the Lua global "_I18N_".
---@class CS.Ext.I18NComponent : CS.Platform.Scene.Behaviour
---@field CurLanguage string The global language name.
---@field CurrentLanguage string The language this component shows; setting it refreshes the component.
---@field I18N_FUNCTION string
---@field I18N_SWITCH_EVENT string
---@field images CS.System.Collections.Generic.List_I18NImage
---@field texts CS.System.Collections.Generic.List_I18NText
---@field type integer
---@overload fun(): CS.Ext.I18NComponent
CS.Ext.I18NComponent = {}

---@return string
function CS.Ext.I18NComponent.GetI18N() end

--- Shows the global language when this component shows another.
function CS.Ext.I18NComponent:OnEventI18NSwitch() end

--- Applies the record of CurrentLanguage: the sprite of an image, or the font and the translation of a text.
function CS.Ext.I18NComponent:OnLanguageChanged() end

--- Sets the global language and raises "I18NSwitch".
---@param language string
function CS.Ext.I18NComponent.SetI18N(language) end

---@enum CS.Ext.I18NComponent.ComponentType
CS.Ext.I18NComponent.ComponentType = {
---     
    Image = 0,
---     
    Text = 1,
}

--- The sprite an image shows in one language.
---@class CS.Ext.I18NComponent.I18NImage
---@field language string
---@field sprite CS.Platform.Rendering.Sprite?
---@overload fun(): CS.Ext.I18NComponent.I18NImage
CS.Ext.I18NComponent.I18NImage = {}

--- The font a text uses in one language.
---@class CS.Ext.I18NComponent.I18NText
---@field font CS.Platform.Text.Font?
---@field language string
---@overload fun(): CS.Ext.I18NComponent.I18NText
CS.Ext.I18NComponent.I18NText = {}

--- Where the install came from, through the install referrer plug-in.
---@class CS.Ext.InstallReferrer
---@field PLUGIN_CLASS string
CS.Ext.InstallReferrer = {}

---@return string
function CS.Ext.InstallReferrer.GetInstallReferrer() end

function CS.Ext.InstallReferrer.Init() end

--- Shows a remote picture on the raw image of its object, through a file cache in the writable-data folder.
---@class CS.Ext.LoadUrlPic : CS.Platform.Scene.Behaviour
---@field CACHE_FOLDER string
---@field asyncImage boolean A load is waiting for the component to be enabled.
---@field path string The cache folder "ImageCache" inside the writable-data folder.
---@field url string?
---@overload fun(): CS.Ext.LoadUrlPic
CS.Ext.LoadUrlPic = {}

--- Shows the player's own avatar: the URL given, or the scripts' g_App.PlayerData.head.
---@class CS.Ext.LoadUrlSelfHead : CS.Ext.LoadUrlPic
---@field AllHead userdata
---@overload fun(): CS.Ext.LoadUrlSelfHead
CS.Ext.LoadUrlSelfHead = {}

---@param url string?
function CS.Ext.LoadUrlSelfHead.RefreshAllHead(url) end

---@param url string?
function CS.Ext.LoadUrlSelfHead:RefreshHead(url) end

--- A push message the messaging service received.
---@class CS.Ext.MessageReceivedEventArgs
---@field Empty userdata
---@field Message CS.Ext.FirebaseMessage
---@overload fun(message: CS.Ext.FirebaseMessage): CS.Ext.MessageReceivedEventArgs
CS.Ext.MessageReceivedEventArgs = {}

--- The scripts' binary message codec: typed values (shortest-form integers, booleans, byte strings) written to and read from one working buffer at a moving position.
---@class CS.Ext.MsgPack
---@field MAX_15BIT integer
---@field MAX_16BIT integer
---@field MAX_31BIT integer
---@field MAX_32BIT integer
---@field MAX_4BIT integer
---@field MAX_5BIT integer
---@field MAX_7BIT integer
---@field MAX_8BIT integer
---@field MP_ARRAY16 integer
---@field MP_ARRAY32 integer
---@field MP_DOUBLE integer
---@field MP_FALSE integer
---@field MP_FIXARRAY integer
---@field MP_FIXMAP integer
---@field MP_FIXNUM integer
---@field MP_FIXRAW integer
---@field MP_FLOAT integer
---@field MP_INT16 integer
---@field MP_INT32 integer
---@field MP_INT64 integer
---@field MP_INT8 integer
---@field MP_MAP16 integer
---@field MP_MAP32 integer
---@field MP_NEGATIVE_FIXNUM integer
---@field MP_NULL integer
---@field MP_RAW16 integer
---@field MP_RAW32 integer
---@field MP_TRUE integer
---@field MP_UINT16 integer
---@field MP_UINT32 integer
---@field MP_UINT64 integer
---@field MP_UINT8 integer
---@overload fun(): CS.Ext.MsgPack
CS.Ext.MsgPack = {}

function CS.Ext.MsgPack.TestInt32() end

function CS.Ext.MsgPack.TestInt64() end

function CS.Ext.MsgPack.TestString() end

function CS.Ext.MsgPack.TestUInt32() end

function CS.Ext.MsgPack.TestUInt64() end

--- Back to position 0; capacity and content stay.
function CS.Ext.MsgPack:clear() end

--- A new array with what has been packed: the first position-many bytes.
---@return string
function CS.Ext.MsgPack:getData() end

---@param value boolean
function CS.Ext.MsgPack:packBool(value) end

---@param value integer
function CS.Ext.MsgPack:packInt64(value) end

---@param bytes string
function CS.Ext.MsgPack:packRawbuffer(bytes) end

--- Appends the text's UTF-8 bytes as a byte string, encoded straight into the buffer.
---@param text string
function CS.Ext.MsgPack:packString(text) end

---@param value integer
function CS.Ext.MsgPack:packUInt64(value) end

--- Loads bytes to read.
---@param bytes string
function CS.Ext.MsgPack:setBuffer(bytes) end

---@param value boolean
---@param pos integer
---@return integer
---@return boolean value
---@return integer pos
function CS.Ext.MsgPack:unpackBool(value, pos) end

--- Reads a signed integer (fixnums and the signed forms).
---@param value integer
---@param pos integer
---@return integer
---@return integer value
---@return integer pos
function CS.Ext.MsgPack:unpackInt64(value, pos) end

--- Reads a byte string into a new array.
---@param bytes string
---@param size integer
---@param pos integer
---@return integer
---@return string bytes
---@return integer size
---@return integer pos
function CS.Ext.MsgPack:unpackRawBuffer(bytes, size, pos) end

--- Reads an unsigned integer in any unsigned form.
---@param value integer
---@param pos integer
---@return integer
---@return integer value
---@return integer pos
function CS.Ext.MsgPack:unpackUInt64(value, pos) end

--- Opens the system share sheet; its answer is logged on the main thread.
---@class CS.Ext.NativeShareInfo
CS.Ext.NativeShareInfo = {}

---@param subject string
---@param text string
---@param url string
function CS.Ext.NativeShareInfo.Share(subject, text, url) end

--- A horizontal scroll view of whole pages (the content's children, each a view wide) that snaps to the nearest page after a drag, easing there over 1 / smooting seconds, and switches the page's indicator toggle on.
---@class CS.Ext.PageView : CS.Platform.Scene.Behaviour
---@field OnPageChanged fun(obj: integer)?
---@field content CS.Platform.Scene.RectTransform?
---@field currentPageIndex integer
---@field isDrag boolean
---@field posList CS.System.Collections.Generic.List_Single Each page's normalised scroll position.
---@field rect CS.Platform.UI.ScrollRect?
---@field sensitivity number How far the drag's own movement carries on when it ends.
---@field smooting number
---@field startDragHorizontal number
---@field startTime number
---@field stopMove boolean
---@field targethorizontal number
---@field toggleList CS.Platform.Scene.Transform? Holds one toggle per page, or none.
---@overload fun(): CS.Ext.PageView
CS.Ext.PageView = {}

--- Sizes the content to hold its pages and works out where each page sits.
function CS.Ext.PageView:Layout() end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Ext.PageView:OnBeginDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Ext.PageView:OnEndDrag(eventData) end

--- Jumps to page index at once.
---@param index integer
function CS.Ext.PageView:pageTo(index) end

--- The store review prompt, through the review plug-in.
---@class CS.Ext.Review : CS.Vireo.VBehaviour
---@field Instance CS.Ext.Review?
---@field PLUGIN_CLASS string
---@overload fun(): CS.Ext.Review
CS.Ext.Review = {}

---@return boolean
function CS.Ext.Review:LaunchReview() end

--- A Lua behaviour that calls the app's Java helper PLUGIN_CLASS by function name and receives its answers: the helper calls PlatformCallBack on this object through the native message path, on the main thread, with "function|argument".
---@class CS.Ext.SDKLuaBehaviour : CS.Platform.Scene.Behaviour
---@field ACTIVITY_CLASS string The app's player activity class, whose class method getContext answers the current activity.
---@field LuaPath string The script whose returned table this behaviour drives.
---@field PLUGIN_CLASS string
---@overload fun(): CS.Ext.SDKLuaBehaviour
CS.Ext.SDKLuaBehaviour = {}

--- Calls the helper's method; with the return type "true" answers its text, otherwise "".
---@param funcName string
---@param returnType string
---@param args any[]?
---@return string
function CS.Ext.SDKLuaBehaviour:CallPlatformFun(funcName, returnType, args) end

--- The object's behaviour running luaPath, or a new one added with it.
---@param obj CS.Platform.Scene.SceneObject
---@param luaPath string
---@return CS.Ext.SDKLuaBehaviour
function CS.Ext.SDKLuaBehaviour.Create(obj, luaPath) end

---@param text string?
function CS.Ext.SDKLuaBehaviour:DebugInfo(text) end

---@return string
function CS.Ext.SDKLuaBehaviour:GetOSType() end

---@return table?
function CS.Ext.SDKLuaBehaviour:GetTable() end

--- An answer of the helper: "function|argument", split at the first "|" so the argument may hold more.
---@param text string?
function CS.Ext.SDKLuaBehaviour:PlatformCallBack(text) end

--- Loads the sprite atlases named in loadAtlas at creation, registers those of loadAtlasClever, keeps every atlas by name for the run and answers the platform's atlas requests.
---@class CS.Ext.SpriteAtlasLoader : CS.Vireo.VBehaviour
---@field IsApplicationQuit boolean
---@field loadAtlas CS.System.Collections.Generic.List_String Atlas paths (without ".spriteatlas") loaded at creation, in order.
---@field loadAtlasClever CS.System.Collections.Generic.List_SpriteAtlas Atlases registered at creation without loading.
---@overload fun(): CS.Ext.SpriteAtlasLoader
CS.Ext.SpriteAtlasLoader = {}

--- The sprite name of the atlas kept as tag, or null.
---@param tag string
---@param name string
---@return CS.Platform.Rendering.Sprite?
---@overload fun(name: string): CS.Platform.Rendering.Sprite?
function CS.Ext.SpriteAtlasLoader.GetSprite(tag, name) end

--- "atlas/sprite" asks that atlas; any other path is a sprite name searched in every atlas.
---@param path string?
---@return CS.Platform.Rendering.Sprite?
function CS.Ext.SpriteAtlasLoader.GetSpriteEx(path) end

--- Answers the platform's atlas requests from now on; a second call does nothing.
function CS.Ext.SpriteAtlasLoader.Install() end

--- Loads path + ".spriteatlas" now and keeps the atlas under the path's last part (which it is renamed to), answering the requests that wait for it; the loader, or null when there is no such atlas.
---@param path string
---@return CS.Vireo.AssetFileLoader?
function CS.Ext.SpriteAtlasLoader.LoadAtlasSync(path) end

--- Stops answering atlas requests; a later Install answers them again.
function CS.Ext.SpriteAtlasLoader.Uninstall() end

--- The messaging service's registration token for this install.
---@class CS.Ext.TokenReceivedEventArgs
---@field Empty userdata
---@field Token string
---@overload fun(token: string): CS.Ext.TokenReceivedEventArgs
CS.Ext.TokenReceivedEventArgs = {}

--- The scripts' reliable UDP session: connects a UDPSession from a URL ("host:port" or "scheme://host:port") and turns its notifications into calls of the scripts' callback.
---@class CS.Ext.UdpSessionLua
---@overload fun(): CS.Ext.UdpSessionLua
CS.Ext.UdpSessionLua = {}

--- Closes the session, then calls back ("err", 0) at once; without a session nothing happens.
function CS.Ext.UdpSessionLua:close() end

--- Connects a new session to the URL's host and port and sends the handshake; "open" follows on a later procEvent.
---@param url string
---@param callback fun(kind: string, value: any)
---@param kcpid integer
---@param magicnum integer
function CS.Ext.UdpSessionLua:connect(url, callback, kcpid, magicnum) end

---@return boolean
function CS.Ext.UdpSessionLua:isConnected() end

--- Drives the session: engine, received datagrams, time-out, callbacks.
function CS.Ext.UdpSessionLua:procEvent() end

--- Sends a message when connected (handshake answered); otherwise drops it.
---@param bytes string
function CS.Ext.UdpSessionLua:sendMsg(bytes) end

---@param text string
function CS.Ext.UdpSessionLua:sendString(text) end

--- The framework's asset helper on Android, for scripts: package assets by path.
---@class CS.Ext.VireoAndroidPlugin
CS.Ext.VireoAndroidPlugin = {}

---@param path string
---@return string
function CS.Ext.VireoAndroidPlugin.GetAssetBytes(path) end

---@param path string
---@return string
function CS.Ext.VireoAndroidPlugin.GetAssetString(path) end

---@param path string
---@return boolean
function CS.Ext.VireoAndroidPlugin.IsAssetExists(path) end

--- The scripts' one WebSocket connection.
---@class CS.Ext.WebSocketLua
---@field Instance CS.Ext.WebSocketLua? The most recently constructed bridge; closed by the quit path.
---@overload fun(): CS.Ext.WebSocketLua
CS.Ext.WebSocketLua = {}

--- Starts closing and forgets the connection at once; "close" arrives on a later procEvent.
function CS.Ext.WebSocketLua:close() end

---@param url string
---@param callback function
---@overload fun(self: CS.Ext.WebSocketLua, url: string, callback: function, inflate: boolean)
function CS.Ext.WebSocketLua:connect(url, callback) end

---@return boolean
function CS.Ext.WebSocketLua:isConnected() end

--- Delivers every queued event to the callback, oldest first, holding the queue lock throughout.
function CS.Ext.WebSocketLua:procEvent() end

--- Sends one binary message when open; otherwise drops it.
---@param bytes string
function CS.Ext.WebSocketLua:sendMsg(bytes) end

--- Sends one text message when open (queued behind earlier sends); otherwise drops it.
---@param text string
function CS.Ext.WebSocketLua:sendString(text) end

--- A fish character's colour and animation pace.
---@class CS.FishGame.FishController : CS.Platform.Scene.Behaviour
---@field COLOR_PROPERTY string
---@field isTinting boolean A blend is running.
---@overload fun(): CS.FishGame.FishController
CS.FishGame.FishController = {}

--- TintTo towards the current colour with alpha alpha.
---@param duration number
---@param alpha number
---@return boolean
function CS.FishGame.FishController:FadeTo(duration, alpha) end

---@return CS.Platform.Mathematics.Color
function CS.FishGame.FishController:GetColor() end

--- Sets the skeletal animation's time scale to timeScale, or else gives every state of the legacy animation that speed; false when the fish has neither.
---@param timeScale number
---@return boolean
function CS.FishGame.FishController:SetAnimationSpeed(timeScale) end

---@param color CS.Platform.Mathematics.Color
function CS.FishGame.FishController:SetColor(color) end

--- Stops a blend where it is.
function CS.FishGame.FishController:StopTint() end

--- Blends from the current colour to color over duration seconds; 0 or less sets it at once.
---@param duration number
---@param color CS.Platform.Mathematics.Color
---@return boolean
function CS.FishGame.FishController:TintTo(duration, color) end

--- Pools of scene objects by name, each with its own make and recycle callbacks.
---@class CS.FishGame.ObjectPool : CS.Platform.Scene.Behaviour
---@field OBJECT_NAME string
---@field ROOT_PREFIX string
---@overload fun(): CS.FishGame.ObjectPool
CS.FishGame.ObjectPool = {}

--- Idle objects of the pool under key; 0 without one.
---@param key string
---@return integer
function CS.FishGame.ObjectPool.Count(key) end

--- Registers a pool under key whose new objects come from create; recycle (may be none) sees each object given back.
---@param key string
---@param create fun(): CS.Platform.Scene.SceneObject
---@param recycle fun(obj: CS.Platform.Scene.SceneObject)?
function CS.FishGame.ObjectPool.CreatePool(key, create, recycle) end

function CS.FishGame.ObjectPool.DestroyAllPools() end

--- Destroys the pool's root with its idle objects and forgets the pool.
---@param key string
function CS.FishGame.ObjectPool.DestroyPool(key) end

--- Gives obj back to its pool; an object of no pool is destroyed.
---@param obj CS.Platform.Scene.SceneObject?
function CS.FishGame.ObjectPool.Recycle(obj) end

--- An object of the pool under parent (the active scene without one), or none without such a pool.
---@param key string
---@param parent CS.Platform.Scene.Transform?
---@return CS.Platform.Scene.SceneObject?
function CS.FishGame.ObjectPool.Spawn(key, parent) end

--- The single-clip player: named states over its clips, one playing at a time at its state's speed.
---@class CS.Platform.Animation.Animation : CS.Platform.Scene.Behaviour
---@field clip CS.Platform.Animation.AnimationClip? The default clip.
---@field clips CS.System.Collections.Generic.List_AnimationClip Every clip of the player; clip is added when missing.
---@field isPlaying boolean
---@field playAutomatically boolean
---@field states userdata Every state, in clip order.
---@field [string] CS.Platform.Animation.AnimationState?
---@overload fun(): CS.Platform.Animation.Animation
CS.Platform.Animation.Animation = {}

---@param newClip CS.Platform.Animation.AnimationClip
---@param name string
function CS.Platform.Animation.Animation:AddClip(newClip, name) end

---@param name string
---@return CS.Platform.Animation.AnimationClip?
function CS.Platform.Animation.Animation:GetClip(name) end

---@return integer
function CS.Platform.Animation.Animation:GetClipCount() end

---@param name string
---@return boolean
function CS.Platform.Animation.Animation:IsPlaying(name) end

--- Plays the default clip; false without one.
---@return boolean
---@overload fun(self: CS.Platform.Animation.Animation, name: string): boolean
function CS.Platform.Animation.Animation:Play() end

function CS.Platform.Animation.Animation:Stop() end

--- Keyframed values over time: float curves and sprite keys bound by path, and events calling a method by name.
---@class CS.Platform.Animation.AnimationClip : CS.Platform.Scene.EngineObject
---@field curves CS.System.Collections.Generic.List_AnimationClipCurve
---@field events CS.System.Collections.Generic.List_AnimationEvent The events in time order (kept sorted by AddEvent).
---@field isLooping boolean
---@field length number Seconds; at least the last key or event time.
---@field spriteCurves CS.System.Collections.Generic.List_AnimationSpriteCurve
---@field wrapMode integer
---@overload fun(name?: string): CS.Platform.Animation.AnimationClip
CS.Platform.Animation.AnimationClip = {}

---@param animationEvent CS.Platform.Animation.AnimationEvent
function CS.Platform.Animation.AnimationClip:AddEvent(animationEvent) end

--- Marks the asset destroyed and lets go of its data; a second call does nothing.
function CS.Platform.Animation.AnimationClip:Release() end

---@param path string
---@param property string
---@param curve CS.Platform.Rendering.AnimationCurve
---@param component? string
---@return userdata
function CS.Platform.Animation.AnimationClip:SetCurve(path, property, curve, component) end

--- A call, by method name, made when a clip's playback passes time.
---@class CS.Platform.Animation.AnimationEvent
---@field floatParameter number
---@field functionName string
---@field intParameter integer
---@field stringParameter string
---@field time number
---@overload fun(): CS.Platform.Animation.AnimationEvent
CS.Platform.Animation.AnimationEvent = {}

--- One clip of a legacy Animation with its own speed and wrap mode.
---@class CS.Platform.Animation.AnimationState
---@field clip CS.Platform.Animation.AnimationClip
---@field length number
---@field name string
---@field normalizedTime number
---@field speed number Seconds per second of game time; must be finite and ≥ 0.
---@field time number Unwrapped seconds played since it started.
---@field wrapMode integer
CS.Platform.Animation.AnimationState = {}

--- Runs an AnimatorController on its object: the current state's clip plays at speed × the state's speed, and after each step the transitions leaving it (then those from any state, in list order) are tested; the first whose conditions hold and whose exit time is reached is taken, a trigger it tests is used up, and the new state starts from 0.
---@class CS.Platform.Animation.Animator : CS.Platform.Scene.Behaviour
---@field currentStateName string The state playing now, or "" before one is entered.
---@field normalizedTime number Time in the current state in clip lengths (1 = one length; it keeps growing while a clip loops).
---@field parameterCount integer
---@field parameters CS.Platform.Animation.AnimatorControllerParameter[]
---@field runtimeAnimatorController CS.Platform.Animation.AnimatorController? The controller; one with problems is refused with them all in the message.
---@field speed number Multiplies every state's speed; must be finite and ≥ 0.
---@overload fun(): CS.Platform.Animation.Animator
CS.Platform.Animation.Animator = {}

---@param name string
---@return boolean
function CS.Platform.Animation.Animator:GetBool(name) end

---@param name string
---@return number
function CS.Platform.Animation.Animator:GetFloat(name) end

---@param name string
---@return integer
function CS.Platform.Animation.Animator:GetInteger(name) end

---@param name string
---@return boolean
function CS.Platform.Animation.Animator:HasParameter(name) end

---@param stateName string
---@return boolean
function CS.Platform.Animation.Animator:HasState(stateName) end

---@param stateName string
---@return boolean
function CS.Platform.Animation.Animator:IsInState(stateName) end

--- Starts stateName from the beginning, sampled at once.
---@param stateName string
function CS.Platform.Animation.Animator:Play(stateName) end

---@param name string
function CS.Platform.Animation.Animator:ResetTrigger(name) end

---@param name string
---@param value boolean
function CS.Platform.Animation.Animator:SetBool(name, value) end

---@param name string
---@param value number
function CS.Platform.Animation.Animator:SetFloat(name, value) end

---@param name string
---@param value integer
function CS.Platform.Animation.Animator:SetInteger(name, value) end

---@param name string
function CS.Platform.Animation.Animator:SetTrigger(name) end

--- States with clips, parameters, and transitions between the states.
---@class CS.Platform.Animation.AnimatorController : CS.Platform.Scene.EngineObject
---@field animationClips CS.Platform.Animation.AnimationClip[] Every state's clip, once each, in state order.
---@field defaultState string The state entered first; the first state when empty.
---@field parameters CS.System.Collections.Generic.List_AnimatorControllerParameter
---@field states CS.System.Collections.Generic.List_AnimatorState
---@field transitions CS.System.Collections.Generic.List_AnimatorStateTransition
---@overload fun(name?: string): CS.Platform.Animation.AnimatorController
CS.Platform.Animation.AnimatorController = {}

---@param name string
---@param type integer
---@return CS.Platform.Animation.AnimatorControllerParameter
function CS.Platform.Animation.AnimatorController:AddParameter(name, type) end

---@param name string
---@param clip CS.Platform.Animation.AnimationClip?
---@param speed? number
---@return CS.Platform.Animation.AnimatorState
function CS.Platform.Animation.AnimatorController:AddState(name, clip, speed) end

--- A transition on trigger (none when empty) and, when ≥ 0, an exit time; "" as from is any state.
---@param from string
---@param to string
---@param trigger? string
---@param exitTime? number
---@return CS.Platform.Animation.AnimatorStateTransition
function CS.Platform.Animation.AnimatorController:AddTransition(from, to, trigger, exitTime) end

---@param name string
---@return CS.Platform.Animation.AnimatorControllerParameter?
function CS.Platform.Animation.AnimatorController:FindParameter(name) end

---@param name string
---@return CS.Platform.Animation.AnimatorState?
function CS.Platform.Animation.AnimatorController:FindState(name) end

---@return userdata
function CS.Platform.Animation.AnimatorController:Problems() end

--- Marks the asset destroyed and lets go of its data; a second call does nothing.
function CS.Platform.Animation.AnimatorController:Release() end

--- A named parameter of a controller with its starting value.
---@class CS.Platform.Animation.AnimatorControllerParameter
---@field defaultBool boolean
---@field defaultFloat number
---@field defaultInt integer
---@field name string
---@field type integer
---@overload fun(): CS.Platform.Animation.AnimatorControllerParameter
CS.Platform.Animation.AnimatorControllerParameter = {}

---@enum CS.Platform.Animation.AnimatorControllerParameterType
CS.Platform.Animation.AnimatorControllerParameterType = {
---     
    Float = 1,
---     
    Int = 3,
---     
    Bool = 4,
---     
    Trigger = 9,
}

--- A state of a controller: the clip it plays and its own speed factor.
---@class CS.Platform.Animation.AnimatorState
---@field clip CS.Platform.Animation.AnimationClip?
---@field name string
---@field speed number
---@overload fun(): CS.Platform.Animation.AnimatorState
CS.Platform.Animation.AnimatorState = {}

--- A move from state from ("" for any state) to to, taken when every condition holds and, with an exit time, once the state's normalised time (1 = one clip length) has reached exitTime.
---@class CS.Platform.Animation.AnimatorStateTransition
---@field conditions CS.System.Collections.Generic.List_AnimatorCondition
---@field exitTime number
---@field from string
---@field hasExitTime boolean
---@field to string
---@overload fun(): CS.Platform.Animation.AnimatorStateTransition
CS.Platform.Animation.AnimatorStateTransition = {}

--- How a clip's time maps past its length.
---@enum CS.Platform.Animation.WrapMode
CS.Platform.Animation.WrapMode = {
---     
    Default = 0,
---     
    Once = 1,
---     
    Loop = 2,
---     
    PingPong = 4,
---     
    ClampForever = 8,
}

--- A sound held as 32-bit float samples in -1..1, interleaved by channel.
---@class CS.Platform.Audio.AudioClip : CS.Platform.Scene.EngineObject
---@field channels integer
---@field frequency integer Sample frames per second.
---@field length number Duration in seconds.
---@field samples integer Sample frames (per channel).
---@field version integer Counts SetData calls; an audio backend re-reads the samples when it changes.
CS.Platform.Audio.AudioClip = {}

--- A silent clip of lengthSamples frames.
---@param name string
---@param lengthSamples integer
---@param channels integer
---@param frequency integer
---@return CS.Platform.Audio.AudioClip
function CS.Platform.Audio.AudioClip.Create(name, lengthSamples, channels, frequency) end

--- Takes the samples, channels and rate of source (its sound file changed); sources play the new sound from their next play.
---@param source CS.Platform.Audio.AudioClip
function CS.Platform.Audio.AudioClip:Replace(source) end

--- Plays an audio clip on its object.
---@class CS.Platform.Audio.AudioSource : CS.Platform.Scene.Behaviour
---@field clip CS.Platform.Audio.AudioClip?
---@field isPlaying boolean True while the main clip plays (not while paused; one-shots do not count).
---@field loop boolean
---@field mute boolean
---@field oneShotCount integer One-shots still sounding.
---@field pitch number Playback speed, 0 to 3.
---@field playOnAwake boolean
---@field time number Seconds into the clip.
---@field timeSamples integer
---@field volume number
---@overload fun(): CS.Platform.Audio.AudioSource
CS.Platform.Audio.AudioSource = {}

function CS.Platform.Audio.AudioSource:Pause() end

--- Plays the clip from the start (or restarts it).
function CS.Platform.Audio.AudioSource:Play() end

--- Plays oneShotClip once over whatever plays, at volumeScale of the volume.
---@param oneShotClip CS.Platform.Audio.AudioClip
---@param volumeScale? number
function CS.Platform.Audio.AudioSource:PlayOneShot(oneShotClip, volumeScale) end

--- Stops the clip and every one-shot; the time goes back to 0.
function CS.Platform.Audio.AudioSource:Stop() end

function CS.Platform.Audio.AudioSource:UnPause() end

--- An opened bundle: a table of named assets over the bundle's bytes.
---@class CS.Platform.Content.AssetBundle : CS.Platform.Scene.EngineObject
---@field Entries userdata The table entry of every asset, for tools.
---@field assetResolver userdata Where references of this bundle's templates and scenes to assets of other bundles go; the open bundles by default.
CS.Platform.Content.AssetBundle = {}

---@param name string
---@return boolean
function CS.Platform.Content.AssetBundle:Contains(name) end

--- The open bundle of that name (lower-cased), also found without its extension ("ui/icons" finds "ui/icons.k"); the most recently opened when several match.
---@param bundleName string
---@return CS.Platform.Content.AssetBundle?
function CS.Platform.Content.AssetBundle.FindLoaded(bundleName) end

--- The full lower-case names of all assets, in table order.
---@return string[]
function CS.Platform.Content.AssetBundle:GetAllAssetNames() end

--- The bundles opened and not yet unloaded, in the order they were opened.
---@return CS.Platform.Content.AssetBundle[]
function CS.Platform.Content.AssetBundle.GetAllLoadedAssetBundles() end

--- The bundles this one depends on, as stored by the content tool.
---@return string[]
function CS.Platform.Content.AssetBundle:GetDependencies() end

--- The assets already taken out of this bundle from the content file contentPath: its relative path, which the content tool makes the entry's name (lower-cased here).
---@param contentPath string
---@return CS.Platform.Scene.EngineObject[]
function CS.Platform.Content.AssetBundle:GetLoadedAssetsOf(contentPath) end

--- Every asset of the bundle, decoded.
---@return CS.Platform.Scene.EngineObject[]
function CS.Platform.Content.AssetBundle:LoadAllAssets() end

--- The named asset, or null when the bundle has none of that name.
---@param name string
---@return CS.Platform.Scene.EngineObject?
---@overload fun(self: CS.Platform.Content.AssetBundle, name: string, type: userdata): CS.Platform.Scene.EngineObject?
function CS.Platform.Content.AssetBundle:LoadAsset(name) end

--- Loads the named asset on a worker thread (or at once for kinds that decode on the calling thread).
---@param name string
---@return userdata
---@overload fun(self: CS.Platform.Content.AssetBundle, name: string, type: userdata): userdata
function CS.Platform.Content.AssetBundle:LoadAssetAsync(name) end

--- Opens a plain bundle file.
---@param path string
---@param kinds? userdata?
---@return CS.Platform.Content.AssetBundle
function CS.Platform.Content.AssetBundle.LoadFromFile(path, kinds) end

--- Opens a bundle from its plain (deciphered) bytes, which it keeps without copying.
---@param binary string
---@param bundleName? string?
---@param kinds? userdata?
---@return CS.Platform.Content.AssetBundle
function CS.Platform.Content.AssetBundle.LoadFromMemory(binary, bundleName, kinds) end

--- Opens a bundle on a worker thread; poll the request.
---@param binary string
---@param bundleName? string?
---@param kinds? userdata?
---@return userdata
function CS.Platform.Content.AssetBundle.LoadFromMemoryAsync(binary, bundleName, kinds) end

--- Closes the bundle.
---@param unloadAllLoadedObjects boolean
function CS.Platform.Content.AssetBundle:Unload(unloadAllLoadedObjects) end

--- Opaque bytes from a bundle (any file without a more specific kind).
---@class CS.Platform.Content.BinaryAsset : CS.Platform.Scene.EngineObject
---@field bytes string
---@overload fun(bytes: string): CS.Platform.Content.BinaryAsset
CS.Platform.Content.BinaryAsset = {}

--- Marks the asset destroyed and lets go of its data; a second call does nothing.
function CS.Platform.Content.BinaryAsset:Release() end

--- A text file from a bundle (scripts ship as these): the raw bytes and their UTF-8 text.
---@class CS.Platform.Content.TextAsset : CS.Platform.Scene.EngineObject
---@field bytes string The stored bytes, exactly as built (a byte-order mark or invalid UTF-8 is kept here).
---@field text string The bytes decoded as UTF-8, without a leading byte-order mark.
---@overload fun(bytes: string): CS.Platform.Content.TextAsset
---@overload fun(text: string): CS.Platform.Content.TextAsset
CS.Platform.Content.TextAsset = {}

--- Marks the asset destroyed and lets go of its data; a second call does nothing.
function CS.Platform.Content.TextAsset:Release() end

--- Keyboard, mouse and touch state for game code.
---@class CS.Platform.Devices.Input
---@field Keyboard userdata? The keyboard read from; null when there is none.
---@field inputString string Characters typed this frame.
---@field mousePosition CS.System.Numerics.Vector3 The mouse in screen pixels (origin bottom-left, y up; z is 0).
---@field pointer userdata The mouse and touch points the queries below read.
---@field touchCount integer Touch points this frame, the ones lifted since the previous frame included.
CS.Platform.Devices.Input = {}

---@param key integer
---@return boolean
function CS.Platform.Devices.Input.GetKey(key) end

---@param key integer
---@return boolean
function CS.Platform.Devices.Input.GetKeyDown(key) end

---@param key integer
---@return boolean
function CS.Platform.Devices.Input.GetKeyUp(key) end

--- Mouse button held (0 left, 1 right, 2 middle).
---@param button integer
---@return boolean
function CS.Platform.Devices.Input.GetMouseButton(button) end

--- Mouse button pressed since the previous frame.
---@param button integer
---@return boolean
function CS.Platform.Devices.Input.GetMouseButtonDown(button) end

--- Mouse button released since the previous frame.
---@param button integer
---@return boolean
function CS.Platform.Devices.Input.GetMouseButtonUp(button) end

--- Touch index of this frame (0 to touchCount − 1).
---@param index integer
---@return CS.Platform.Devices.Touch
function CS.Platform.Devices.Input.GetTouch(index) end

--- Keyboard keys by their meaning on a US layout.
---@enum CS.Platform.Devices.KeyCode
CS.Platform.Devices.KeyCode = {
---     
    None = 0,
---     
    Backspace = 1,
---     
    Tab = 2,
---     
    Return = 3,
---     
    Escape = 4,
---     
    Space = 5,
---     
    Delete = 6,
---     
    Insert = 7,
---     
    Home = 8,
---     
    End = 9,
---     
    PageUp = 10,
---     
    PageDown = 11,
---     
    LeftArrow = 12,
---     
    RightArrow = 13,
---     
    UpArrow = 14,
---     
    DownArrow = 15,
---     
    LeftShift = 16,
---     
    RightShift = 17,
---     
    LeftControl = 18,
---     
    RightControl = 19,
---     
    LeftAlt = 20,
---     
    RightAlt = 21,
---     
    Alpha0 = 22,
---     
    Alpha1 = 23,
---     
    Alpha2 = 24,
---     
    Alpha3 = 25,
---     
    Alpha4 = 26,
---     
    Alpha5 = 27,
---     
    Alpha6 = 28,
---     
    Alpha7 = 29,
---     
    Alpha8 = 30,
---     
    Alpha9 = 31,
---     
    A = 32,
---     
    B = 33,
---     
    C = 34,
---     
    D = 35,
---     
    E = 36,
---     
    F = 37,
---     
    G = 38,
---     
    H = 39,
---     
    I = 40,
---     
    J = 41,
---     
    K = 42,
---     
    L = 43,
---     
    M = 44,
---     
    N = 45,
---     
    O = 46,
---     
    P = 47,
---     
    Q = 48,
---     
    R = 49,
---     
    S = 50,
---     
    T = 51,
---     
    U = 52,
---     
    V = 53,
---     
    W = 54,
---     
    X = 55,
---     
    Y = 56,
---     
    Z = 57,
---     
    F1 = 58,
---     
    F2 = 59,
---     
    F3 = 60,
---     
    F4 = 61,
---     
    F5 = 62,
---     
    F6 = 63,
---     
    F7 = 64,
---     
    F8 = 65,
---     
    F9 = 66,
---     
    F10 = 67,
---     
    F11 = 68,
---     
    F12 = 69,
---     
    Minus = 70,
---     
    Equals = 71,
---     
    Comma = 72,
---     
    Period = 73,
---     
    Slash = 74,
---     
    Semicolon = 75,
---     
    Quote = 76,
---     
    LeftBracket = 77,
---     
    RightBracket = 78,
---     
    Backslash = 79,
---     
    BackQuote = 80,
}

--- One finger on the screen as this frame sees it.
---@class CS.Platform.Devices.Touch
---@field deltaPosition CS.System.Numerics.Vector2
---@field fingerId integer
---@field phase integer
---@field position CS.System.Numerics.Vector2
---@overload fun(): CS.Platform.Devices.Touch
---@overload fun(fingerId: integer, position: CS.System.Numerics.Vector2, deltaPosition: CS.System.Numerics.Vector2, phase: integer): CS.Platform.Devices.Touch
CS.Platform.Devices.Touch = {}

---@return integer fingerId
---@return CS.System.Numerics.Vector2 position
---@return CS.System.Numerics.Vector2 deltaPosition
---@return integer phase
function CS.Platform.Devices.Touch:Deconstruct() end

---@param obj any
---@return boolean
---@overload fun(self: CS.Platform.Devices.Touch, other: CS.Platform.Devices.Touch): boolean
function CS.Platform.Devices.Touch:Equals(obj) end

---@return integer
function CS.Platform.Devices.Touch:GetHashCode() end

---@return string
function CS.Platform.Devices.Touch:ToString() end

--- What a touch did since the previous frame.
---@enum CS.Platform.Devices.TouchPhase
CS.Platform.Devices.TouchPhase = {
---     
    Began = 0,
---     
    Moved = 1,
---     
    Stationary = 2,
---     
    Ended = 3,
---     
    Canceled = 4,
}

--- Data passed with a UI event; a handler can mark it used so later handlers know.
---@class CS.Platform.EventSystems.BaseEventData
---@field eventSystem CS.Platform.Scene.Behaviour?
---@field used boolean
---@overload fun(eventSystem: CS.Platform.Scene.Behaviour?): CS.Platform.EventSystems.BaseEventData
CS.Platform.EventSystems.BaseEventData = {}

function CS.Platform.EventSystems.BaseEventData:Reset() end

function CS.Platform.EventSystems.BaseEventData:Use() end

--- What one pointer (one mouse button, or one touch) is doing.
---@class CS.Platform.EventSystems.PointerEventData : CS.Platform.EventSystems.BaseEventData
---@field button integer
---@field clickCount integer Clicks in a row, each within 0.3 s of the previous.
---@field clickTime number Game time (unscaled seconds) of the last click.
---@field delta CS.System.Numerics.Vector2 Movement since the last event of this pointer.
---@field dragging boolean
---@field eligibleForClick boolean
---@field hovered CS.System.Collections.Generic.List_SceneObject Objects the pointer is inside now, innermost first.
---@field pointerClick CS.Platform.Scene.SceneObject? The object that would receive a click on release (press or click handler).
---@field pointerCurrentRaycast userdata
---@field pointerDrag CS.Platform.Scene.SceneObject? The object receiving drag events, or null.
---@field pointerEnter CS.Platform.Scene.SceneObject? The object the pointer is over (the nearest with an enter handler), or null.
---@field pointerId integer Mouse pointers are -1 (left), -2 (right), -3 (middle); touches count from 0.
---@field pointerPress CS.Platform.Scene.SceneObject? The object that received the press (the pointer-down handler), or null.
---@field pointerPressRaycast userdata
---@field position CS.System.Numerics.Vector2
---@field pressPosition CS.System.Numerics.Vector2
---@field rawPointerPress CS.Platform.Scene.SceneObject? The object first hit under the press, whether or not it handled it.
---@field scrollDelta CS.System.Numerics.Vector2
---@field useDragThreshold boolean Whether a drag uses the drag threshold (a handler of potential drags can turn it off).
---@overload fun(eventSystem: CS.Platform.Scene.Behaviour?): CS.Platform.EventSystems.PointerEventData
CS.Platform.EventSystems.PointerEventData = {}

---@return boolean
function CS.Platform.EventSystems.PointerEventData:IsPointerMoving() end

---@return boolean
function CS.Platform.EventSystems.PointerEventData:IsScrolling() end

---@return string
function CS.Platform.EventSystems.PointerEventData:ToString() end

--- An event of a UI control with no argument.
---@class CS.Platform.Events.ControlEvent
---@field listenerCount integer
---@overload fun(): CS.Platform.Events.ControlEvent
CS.Platform.Events.ControlEvent = {}

---@param call fun()
function CS.Platform.Events.ControlEvent:AddListener(call) end

function CS.Platform.Events.ControlEvent:Invoke() end

function CS.Platform.Events.ControlEvent:RemoveAllListeners() end

--- Removes every registration of call.
---@param call fun()
function CS.Platform.Events.ControlEvent:RemoveListener(call) end

---@class CS.Platform.Events.ControlEvent_PointerEventData
---@field listenerCount integer
---@overload fun(): CS.Platform.Events.ControlEvent_PointerEventData
CS.Platform.Events.ControlEvent_PointerEventData = {}

---@param call fun(obj: CS.Platform.EventSystems.PointerEventData)
function CS.Platform.Events.ControlEvent_PointerEventData:AddListener(call) end

---@param value CS.Platform.EventSystems.PointerEventData
function CS.Platform.Events.ControlEvent_PointerEventData:Invoke(value) end

function CS.Platform.Events.ControlEvent_PointerEventData:RemoveAllListeners() end

---@param call fun(obj: CS.Platform.EventSystems.PointerEventData)
function CS.Platform.Events.ControlEvent_PointerEventData:RemoveListener(call) end

---@class CS.Platform.Events.ControlEvent_Single
---@field listenerCount integer
---@overload fun(): CS.Platform.Events.ControlEvent_Single
CS.Platform.Events.ControlEvent_Single = {}

---@param call fun(obj: number)
function CS.Platform.Events.ControlEvent_Single:AddListener(call) end

---@param value number
function CS.Platform.Events.ControlEvent_Single:Invoke(value) end

function CS.Platform.Events.ControlEvent_Single:RemoveAllListeners() end

---@param call fun(obj: number)
function CS.Platform.Events.ControlEvent_Single:RemoveListener(call) end

--- A colour with float channels, normally in 0..1.
---@class CS.Platform.Mathematics.Color
---@field a number
---@field b number
---@field black CS.Platform.Mathematics.Color
---@field blue CS.Platform.Mathematics.Color
---@field clear CS.Platform.Mathematics.Color
---@field g number
---@field gray CS.Platform.Mathematics.Color
---@field green CS.Platform.Mathematics.Color
---@field r number
---@field red CS.Platform.Mathematics.Color
---@field white CS.Platform.Mathematics.Color
---@field yellow CS.Platform.Mathematics.Color
---@operator mul(CS.Platform.Mathematics.Color): CS.Platform.Mathematics.Color
---@operator mul(number): CS.Platform.Mathematics.Color
---@operator add(CS.Platform.Mathematics.Color): CS.Platform.Mathematics.Color
---@operator sub(CS.Platform.Mathematics.Color): CS.Platform.Mathematics.Color
---@overload fun(): CS.Platform.Mathematics.Color
---@overload fun(r: number, g: number, b: number, a?: number): CS.Platform.Mathematics.Color
CS.Platform.Mathematics.Color = {}

---@param other CS.Platform.Mathematics.Color
---@return boolean
---@overload fun(self: CS.Platform.Mathematics.Color, obj: any): boolean
function CS.Platform.Mathematics.Color:Equals(other) end

---@return integer
function CS.Platform.Mathematics.Color:GetHashCode() end

---@param a CS.Platform.Mathematics.Color
---@param b CS.Platform.Mathematics.Color
---@param t number
---@return CS.Platform.Mathematics.Color
function CS.Platform.Mathematics.Color.Lerp(a, b, t) end

---@param a CS.Platform.Mathematics.Color
---@param b CS.Platform.Mathematics.Color
---@param t number
---@return CS.Platform.Mathematics.Color
function CS.Platform.Mathematics.Color.LerpUnclamped(a, b, t) end

---@return string
function CS.Platform.Mathematics.Color:ToString() end

--- Parses "#RRGGBB" or "#RRGGBBAA" (the leading '#' optional).
---@param text string
---@return boolean
---@return CS.Platform.Mathematics.Color color
function CS.Platform.Mathematics.Color.TryParseHtml(text) end

--- A colour with byte channels: the form vertex streams carry.
---@class CS.Platform.Mathematics.Color32
---@field a integer
---@field b integer
---@field g integer
---@field r integer
---@overload fun(): CS.Platform.Mathematics.Color32
---@overload fun(r: integer, g: integer, b: integer, a: integer): CS.Platform.Mathematics.Color32
CS.Platform.Mathematics.Color32 = {}

---@param other CS.Platform.Mathematics.Color32
---@return boolean
---@overload fun(self: CS.Platform.Mathematics.Color32, obj: any): boolean
function CS.Platform.Mathematics.Color32:Equals(other) end

---@param c CS.Platform.Mathematics.Color
---@return CS.Platform.Mathematics.Color32
function CS.Platform.Mathematics.Color32.FromColor(c) end

---@return integer
function CS.Platform.Mathematics.Color32:GetHashCode() end

---@return string
function CS.Platform.Mathematics.Color32:ToString() end

--- Float helpers with the engine's conventions (degrees, clamped lerps).
---@class CS.Platform.Mathematics.Mathf
---@field Deg2Rad number
---@field Epsilon number
---@field PI number
---@field Rad2Deg number
CS.Platform.Mathematics.Mathf = {}

---@param a number
---@param b number
---@return boolean
function CS.Platform.Mathematics.Mathf.Approximately(a, b) end

---@param v number
---@return integer
function CS.Platform.Mathematics.Mathf.CeilToInt(v) end

---@param v number
---@param min number
---@param max number
---@return number
---@overload fun(v: integer, min: integer, max: integer): integer
function CS.Platform.Mathematics.Mathf.Clamp(v, min, max) end

---@param v number
---@return number
function CS.Platform.Mathematics.Mathf.Clamp01(v) end

---@param current number
---@param target number
---@return number
function CS.Platform.Mathematics.Mathf.DeltaAngle(current, target) end

---@param v number
---@return integer
function CS.Platform.Mathematics.Mathf.FloorToInt(v) end

---@param a number
---@param b number
---@param v number
---@return number
function CS.Platform.Mathematics.Mathf.InverseLerp(a, b, v) end

---@param a number
---@param b number
---@param t number
---@return number
---@overload fun(a: CS.System.Numerics.Vector2, b: CS.System.Numerics.Vector2, t: number): CS.System.Numerics.Vector2
---@overload fun(a: CS.System.Numerics.Vector3, b: CS.System.Numerics.Vector3, t: number): CS.System.Numerics.Vector3
function CS.Platform.Mathematics.Mathf.Lerp(a, b, t) end

---@param a number
---@param b number
---@param t number
---@return number
function CS.Platform.Mathematics.Mathf.LerpUnclamped(a, b, t) end

---@param current number
---@param target number
---@param maxDelta number
---@return number
function CS.Platform.Mathematics.Mathf.MoveTowards(current, target, maxDelta) end

---@param t number
---@param length number
---@return number
function CS.Platform.Mathematics.Mathf.PingPong(t, length) end

---@param t number
---@param length number
---@return number
function CS.Platform.Mathematics.Mathf.Repeat(t, length) end

---@param v number
---@return integer
function CS.Platform.Mathematics.Mathf.RoundToInt(v) end

--- An axis-aligned rectangle given by its minimum corner and size (y up).
---@class CS.Platform.Mathematics.Rect
---@field center CS.System.Numerics.Vector2
---@field height number
---@field max CS.System.Numerics.Vector2
---@field min CS.System.Numerics.Vector2
---@field position CS.System.Numerics.Vector2
---@field size CS.System.Numerics.Vector2
---@field width number
---@field x number
---@field xMax number
---@field xMin number
---@field y number
---@field yMax number
---@field yMin number
---@overload fun(): CS.Platform.Mathematics.Rect
---@overload fun(x: number, y: number, width: number, height: number): CS.Platform.Mathematics.Rect
---@overload fun(position: CS.System.Numerics.Vector2, size: CS.System.Numerics.Vector2): CS.Platform.Mathematics.Rect
CS.Platform.Mathematics.Rect = {}

---@param p CS.System.Numerics.Vector2
---@return boolean
function CS.Platform.Mathematics.Rect:Contains(p) end

---@param o CS.Platform.Mathematics.Rect
---@return boolean
---@overload fun(self: CS.Platform.Mathematics.Rect, obj: any): boolean
function CS.Platform.Mathematics.Rect:Equals(o) end

---@return integer
function CS.Platform.Mathematics.Rect:GetHashCode() end

--- The overlap of two rectangles; empty (zero size) when they do not meet.
---@param a CS.Platform.Mathematics.Rect
---@param b CS.Platform.Mathematics.Rect
---@return CS.Platform.Mathematics.Rect
function CS.Platform.Mathematics.Rect.Intersect(a, b) end

---@param xMin number
---@param yMin number
---@param xMax number
---@param yMax number
---@return CS.Platform.Mathematics.Rect
function CS.Platform.Mathematics.Rect.MinMax(xMin, yMin, xMax, yMax) end

---@param o CS.Platform.Mathematics.Rect
---@return boolean
function CS.Platform.Mathematics.Rect:Overlaps(o) end

---@return string
function CS.Platform.Mathematics.Rect:ToString() end

--- A float over time from keys with tangents: cubic Hermite between neighbouring keys (the left key's out-tangent and the right key's in-tangent), the end values outside the keys, and a step where either tangent is infinite.
---@class CS.Platform.Rendering.AnimationCurve
---@field keys CS.Platform.Rendering.Keyframe[] The keys sorted by time (a copy; assign to replace them all).
---@field length integer The number of keys.
---@field [integer] CS.Platform.Rendering.Keyframe
---@overload fun(...: CS.Platform.Rendering.Keyframe): CS.Platform.Rendering.AnimationCurve
CS.Platform.Rendering.AnimationCurve = {}

--- Adds a key with flat tangents; -1 when a key already sits at that time.
---@param time number
---@param value number
---@return integer
---@overload fun(self: CS.Platform.Rendering.AnimationCurve, key: CS.Platform.Rendering.Keyframe): integer
function CS.Platform.Rendering.AnimationCurve:AddKey(time, value) end

--- The same value from t0 to t1.
---@param timeStart number
---@param timeEnd number
---@param value number
---@return CS.Platform.Rendering.AnimationCurve
function CS.Platform.Rendering.AnimationCurve.Constant(timeStart, timeEnd, value) end

--- An S-curve from (t0, v0) to (t1, v1) with flat ends.
---@param timeStart number
---@param valueStart number
---@param timeEnd number
---@param valueEnd number
---@return CS.Platform.Rendering.AnimationCurve
function CS.Platform.Rendering.AnimationCurve.EaseInOut(timeStart, valueStart, timeEnd, valueEnd) end

---@param time number
---@return number
function CS.Platform.Rendering.AnimationCurve:Evaluate(time) end

--- A straight line from (t0, v0) to (t1, v1).
---@param timeStart number
---@param valueStart number
---@param timeEnd number
---@param valueEnd number
---@return CS.Platform.Rendering.AnimationCurve
function CS.Platform.Rendering.AnimationCurve.Linear(timeStart, valueStart, timeEnd, valueEnd) end

--- Replaces the key at index; returns its new index, or the old one if the time is taken.
---@param index integer
---@param key CS.Platform.Rendering.Keyframe
---@return integer
function CS.Platform.Rendering.AnimationCurve:MoveKey(index, key) end

---@param index integer
function CS.Platform.Rendering.AnimationCurve:RemoveKey(index) end

--- An orthographic camera.
---@class CS.Platform.Rendering.Camera : CS.Platform.Scene.Behaviour
---@field MainCameraTag string
---@field allCameras CS.Platform.Rendering.Camera[]
---@field allCamerasCount integer
---@field aspect number
---@field backgroundColor CS.Platform.Mathematics.Color
---@field clearFlags integer
---@field cullingMask integer Bit mask of object layers this camera draws; -1 draws all.
---@field depth number
---@field farClipPlane number
---@field main CS.Platform.Rendering.Camera? The first enabled camera tagged "MainCamera", or null.
---@field nearClipPlane number
---@field orthographic boolean Always true: the toolkit's cameras are orthographic.
---@field orthographicSize number
---@field pixelHeight integer
---@field pixelRect CS.Platform.Mathematics.Rect
---@field pixelWidth integer
---@field rect CS.Platform.Mathematics.Rect The part of the target drawn into, in fractions of it (0..1).
---@field targetTexture CS.Platform.Rendering.RenderTexture? Where the camera draws; null is the screen.
---@field worldToScreenMatrix userdata World units to target pixels; z stays the distance along the view axis.
---@overload fun(): CS.Platform.Rendering.Camera
CS.Platform.Rendering.Camera = {}

---@param screen CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Rendering.Camera:ScreenToViewportPoint(screen) end

--- A point in target pixels (z: distance in front of the camera) to world space.
---@param screen CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Rendering.Camera:ScreenToWorldPoint(screen) end

---@param viewport CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Rendering.Camera:ViewportToWorldPoint(viewport) end

--- A world point to target pixels; z is its distance in front of the camera.
---@param world CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Rendering.Camera:WorldToScreenPoint(world) end

---@enum CS.Platform.Rendering.CameraClearFlags
CS.Platform.Rendering.CameraClearFlags = {
---     Fill the camera's area with its background colour first.
    SolidColor = 2,
---     Draw over what is already there.
    Nothing = 4,
}

--- How a texture is sampled between texels.
---@enum CS.Platform.Rendering.FilterMode
CS.Platform.Rendering.FilterMode = {
---     
    Point = 0,
---     
    Bilinear = 1,
---     
    Trilinear = 2,
}

--- Colour over time 0..1 from colour keys and alpha keys, evaluated separately: keys sorted by time, the first key's value before it, the last key's after it, and between two keys a linear blend (or, in Fixed, the later key's value).
---@class CS.Platform.Rendering.Gradient
---@field alphaKeys CS.Platform.Rendering.GradientAlphaKey[] The alpha keys sorted by time (a copy; assign to change).
---@field colorKeyCount integer How many colour keys there are (read without copying them, for per-rebuild code).
---@field colorKeys CS.Platform.Rendering.GradientColorKey[] The colour keys sorted by time (a copy; assign to change).
---@field mode integer
---@overload fun(): CS.Platform.Rendering.Gradient
CS.Platform.Rendering.Gradient = {}

---@param time number
---@return CS.Platform.Mathematics.Color
function CS.Platform.Rendering.Gradient:Evaluate(time) end

--- The time of colour key index, in time order.
---@param index integer
---@return number
function CS.Platform.Rendering.Gradient:GetColorKeyTime(index) end

---@param colorKeys CS.Platform.Rendering.GradientColorKey[]
---@param alphaKeys CS.Platform.Rendering.GradientAlphaKey[]
function CS.Platform.Rendering.Gradient:SetKeys(colorKeys, alphaKeys) end

--- An alpha at a time (0..1) of a gradient.
---@class CS.Platform.Rendering.GradientAlphaKey
---@field alpha number
---@field time number
---@overload fun(): CS.Platform.Rendering.GradientAlphaKey
---@overload fun(alpha: number, time: number): CS.Platform.Rendering.GradientAlphaKey
CS.Platform.Rendering.GradientAlphaKey = {}

--- A colour at a time (0..1) of a gradient; its alpha is ignored.
---@class CS.Platform.Rendering.GradientColorKey
---@field color CS.Platform.Mathematics.Color
---@field time number
---@overload fun(): CS.Platform.Rendering.GradientColorKey
---@overload fun(color: CS.Platform.Mathematics.Color, time: number): CS.Platform.Rendering.GradientColorKey
CS.Platform.Rendering.GradientColorKey = {}

--- How a gradient fills between its keys.
---@enum CS.Platform.Rendering.GradientMode
CS.Platform.Rendering.GradientMode = {
---     Linear between neighbouring keys.
    Blend = 0,
---     Each span takes the value of the key that ends it.
    Fixed = 1,
}

--- A key of an animation curve: a value at a time with the slopes on each side.
---@class CS.Platform.Rendering.Keyframe
---@field inTangent number
---@field outTangent number
---@field time number
---@field value number
---@overload fun(): CS.Platform.Rendering.Keyframe
---@overload fun(time: number, value: number): CS.Platform.Rendering.Keyframe
---@overload fun(time: number, value: number, inTangent: number, outTangent: number): CS.Platform.Rendering.Keyframe
CS.Platform.Rendering.Keyframe = {}

--- A shader with named parameter values: floats, vectors, colours and textures.
---@class CS.Platform.Rendering.Material : CS.Platform.Scene.EngineObject
---@field ColorName string
---@field MainTextureName string
---@field color CS.Platform.Mathematics.Color The "_Color" colour; white when never set.
---@field floats userdata The values this material set (not the shader defaults), for the backend.
---@field mainTexture CS.Platform.Rendering.Texture2D? The "_MainTex" texture.
---@field renderQueue integer The draw order bucket; the shader's queue until set.
---@field shader CS.Platform.Rendering.Shader
---@field textures userdata
---@field vectors userdata
---@field version integer Counts changes of shader, parameters and queue.
---@overload fun(shader: CS.Platform.Rendering.Shader): CS.Platform.Rendering.Material
---@overload fun(source: CS.Platform.Rendering.Material): CS.Platform.Rendering.Material
CS.Platform.Rendering.Material = {}

--- Takes every parameter value of source, dropping its own.
---@param source CS.Platform.Rendering.Material
function CS.Platform.Rendering.Material:CopyPropertiesFromMaterial(source) end

---@param name string
---@return CS.Platform.Mathematics.Color
---@overload fun(self: CS.Platform.Rendering.Material, id: integer): CS.Platform.Mathematics.Color
function CS.Platform.Rendering.Material:GetColor(name) end

---@param name string
---@return number
---@overload fun(self: CS.Platform.Rendering.Material, id: integer): number
function CS.Platform.Rendering.Material:GetFloat(name) end

---@param name string
---@return integer
function CS.Platform.Rendering.Material:GetInt(name) end

---@param name string
---@return CS.Platform.Rendering.Texture2D?
---@overload fun(self: CS.Platform.Rendering.Material, id: integer): CS.Platform.Rendering.Texture2D?
function CS.Platform.Rendering.Material:GetTexture(name) end

---@param name string
---@return CS.System.Numerics.Vector4
---@overload fun(self: CS.Platform.Rendering.Material, id: integer): CS.System.Numerics.Vector4
function CS.Platform.Rendering.Material:GetVector(name) end

---@param name string
---@return boolean
function CS.Platform.Rendering.Material:HasColor(name) end

---@param name string
---@return boolean
function CS.Platform.Rendering.Material:HasFloat(name) end

--- True when the material set the parameter or its shader declares it.
---@param name string
---@return boolean
---@overload fun(self: CS.Platform.Rendering.Material, id: integer): boolean
function CS.Platform.Rendering.Material:HasProperty(name) end

---@param name string
---@return boolean
function CS.Platform.Rendering.Material:HasTexture(name) end

---@param name string
---@return boolean
function CS.Platform.Rendering.Material:HasVector(name) end

---@param name string
---@param value CS.Platform.Mathematics.Color
---@overload fun(self: CS.Platform.Rendering.Material, id: integer, value: CS.Platform.Mathematics.Color)
function CS.Platform.Rendering.Material:SetColor(name, value) end

---@param name string
---@param value number
---@overload fun(self: CS.Platform.Rendering.Material, id: integer, value: number)
function CS.Platform.Rendering.Material:SetFloat(name, value) end

---@param name string
---@param value integer
function CS.Platform.Rendering.Material:SetInt(name, value) end

---@param name string
---@param value CS.Platform.Rendering.Texture2D?
---@overload fun(self: CS.Platform.Rendering.Material, id: integer, value: CS.Platform.Rendering.Texture2D?)
function CS.Platform.Rendering.Material:SetTexture(name, value) end

---@param name string
---@param value CS.System.Numerics.Vector4
---@overload fun(self: CS.Platform.Rendering.Material, id: integer, value: CS.System.Numerics.Vector4)
function CS.Platform.Rendering.Material:SetVector(name, value) end

--- Parameter values one renderer draws with on top of its shared material's, so many renderers can share a material and still differ (a tint each) without a copy of it.
---@class CS.Platform.Rendering.MaterialPropertyBlock
---@field isEmpty boolean
---@field version integer Grows with every change, so a backend can tell when to send the values again.
---@overload fun(): CS.Platform.Rendering.MaterialPropertyBlock
CS.Platform.Rendering.MaterialPropertyBlock = {}

function CS.Platform.Rendering.MaterialPropertyBlock:Clear() end

--- The colour set under name, or clear black when none is.
---@param name string
---@return CS.Platform.Mathematics.Color
function CS.Platform.Rendering.MaterialPropertyBlock:GetColor(name) end

---@param name string
---@return number
function CS.Platform.Rendering.MaterialPropertyBlock:GetFloat(name) end

---@param name string
---@return CS.System.Numerics.Vector4
function CS.Platform.Rendering.MaterialPropertyBlock:GetVector(name) end

---@param name string
---@return boolean
function CS.Platform.Rendering.MaterialPropertyBlock:HasColor(name) end

---@param name string
---@return boolean
function CS.Platform.Rendering.MaterialPropertyBlock:HasFloat(name) end

---@param name string
---@return boolean
function CS.Platform.Rendering.MaterialPropertyBlock:HasVector(name) end

---@param name string
---@param value CS.Platform.Mathematics.Color
function CS.Platform.Rendering.MaterialPropertyBlock:SetColor(name, value) end

---@param name string
---@param value number
function CS.Platform.Rendering.MaterialPropertyBlock:SetFloat(name, value) end

---@param name string
---@param value CS.System.Numerics.Vector4
function CS.Platform.Rendering.MaterialPropertyBlock:SetVector(name, value) end

--- A particle value: a constant, a random value between two constants, a curve over the particle's life (or the system's duration) times curveMultiplier, or a random blend between two curves.
---@class CS.Platform.Rendering.MinMaxCurve
---@field constant number
---@field constantMax number
---@field constantMin number
---@field curveMax CS.Platform.Rendering.AnimationCurve? The curve, or the upper curve of TwoCurves.
---@field curveMin CS.Platform.Rendering.AnimationCurve? The lower curve of TwoCurves.
---@field curveMultiplier number
---@field mode integer
---@overload fun(): CS.Platform.Rendering.MinMaxCurve
---@overload fun(constant: number): CS.Platform.Rendering.MinMaxCurve
---@overload fun(min: number, max: number): CS.Platform.Rendering.MinMaxCurve
---@overload fun(multiplier: number, curve: CS.Platform.Rendering.AnimationCurve): CS.Platform.Rendering.MinMaxCurve
CS.Platform.Rendering.MinMaxCurve = {}

--- The value at time (0..1) for a particle whose blend is blend (0..1).
---@param time number
---@param blend? number
---@return number
function CS.Platform.Rendering.MinMaxCurve:Evaluate(time, blend) end

--- The smallest value the curve can give (its constants or keys).
---@return number
function CS.Platform.Rendering.MinMaxCurve:Lowest() end

---@return string?
function CS.Platform.Rendering.MinMaxCurve:TemplateProblem() end

--- A particle colour: one colour, a random blend of two, a gradient over the particle's life, or a random blend of two gradients.
---@class CS.Platform.Rendering.MinMaxGradient
---@field colorMax CS.Platform.Mathematics.Color The colour, or the second of TwoColors.
---@field colorMin CS.Platform.Mathematics.Color
---@field gradientMax CS.Platform.Rendering.Gradient? The gradient, or the second of TwoGradients.
---@field gradientMin CS.Platform.Rendering.Gradient?
---@field mode integer
---@overload fun(): CS.Platform.Rendering.MinMaxGradient
---@overload fun(color: CS.Platform.Mathematics.Color): CS.Platform.Rendering.MinMaxGradient
---@overload fun(min: CS.Platform.Mathematics.Color, max: CS.Platform.Mathematics.Color): CS.Platform.Rendering.MinMaxGradient
---@overload fun(gradient: CS.Platform.Rendering.Gradient): CS.Platform.Rendering.MinMaxGradient
CS.Platform.Rendering.MinMaxGradient = {}

---@param time number
---@param blend? number
---@return CS.Platform.Mathematics.Color
function CS.Platform.Rendering.MinMaxGradient:Evaluate(time, blend) end

---@return string?
function CS.Platform.Rendering.MinMaxGradient:TemplateProblem() end

--- A number of particles emitted at once at time of each cycle, repeated cycleCount times (0: until the cycle ends) every repeatInterval seconds.
---@class CS.Platform.Rendering.ParticleBurst
---@field count integer
---@field cycleCount integer
---@field repeatInterval number
---@field time number
---@overload fun(): CS.Platform.Rendering.ParticleBurst
---@overload fun(time: number, count: integer, cycleCount?: integer, repeatInterval?: number): CS.Platform.Rendering.ParticleBurst
CS.Platform.Rendering.ParticleBurst = {}

--- Multiplies the start colour by a colour over the particle's life (0 at birth, 1 at death).
---@class CS.Platform.Rendering.ParticleColorOverLifetimeModule
---@field color CS.Platform.Rendering.MinMaxGradient
---@field enabled boolean
---@overload fun(): CS.Platform.Rendering.ParticleColorOverLifetimeModule
CS.Platform.Rendering.ParticleColorOverLifetimeModule = {}

---@return string?
function CS.Platform.Rendering.ParticleColorOverLifetimeModule:TemplateProblem() end

--- How many particles are born: a rate per second over the cycle (a curve runs over the duration) and bursts.
---@class CS.Platform.Rendering.ParticleEmissionModule
---@field bursts CS.Platform.Rendering.ParticleBurst[]
---@field enabled boolean
---@field rateOverTime CS.Platform.Rendering.MinMaxCurve
---@overload fun(): CS.Platform.Rendering.ParticleEmissionModule
CS.Platform.Rendering.ParticleEmissionModule = {}

---@return string?
function CS.Platform.Rendering.ParticleEmissionModule:TemplateProblem() end

--- A speed limit over the particle's life: a faster particle loses dampen of the excess each frame.
---@class CS.Platform.Rendering.ParticleLimitVelocityModule
---@field dampen number 0 keeps the speed, 1 cuts it to the limit at once.
---@field enabled boolean
---@field limit CS.Platform.Rendering.MinMaxCurve
---@overload fun(): CS.Platform.Rendering.ParticleLimitVelocityModule
CS.Platform.Rendering.ParticleLimitVelocityModule = {}

---@return string?
function CS.Platform.Rendering.ParticleLimitVelocityModule:TemplateProblem() end

--- The emitter's timing and the values every particle starts with.
---@class CS.Platform.Rendering.ParticleMainModule
---@field duration number Seconds of one emission cycle.
---@field gravityModifier number Multiplies gravity.
---@field loop boolean Whether the cycle starts again after duration.
---@field maxParticles integer Emission stops while this many particles are alive.
---@field playOnAwake boolean
---@field simulationSpace integer
---@field simulationSpeed number Scales the time the system runs by.
---@field startColor CS.Platform.Rendering.MinMaxGradient
---@field startDelay number Seconds from Play to the first emission.
---@field startLifetime CS.Platform.Rendering.MinMaxCurve Seconds a particle lives.
---@field startRotation CS.Platform.Rendering.MinMaxCurve Degrees about z.
---@field startSize CS.Platform.Rendering.MinMaxCurve Width and height of a particle's quad, in the emitter's units.
---@field startSpeed CS.Platform.Rendering.MinMaxCurve Units per second along the shape's direction.
---@overload fun(): CS.Platform.Rendering.ParticleMainModule
CS.Platform.Rendering.ParticleMainModule = {}

---@return string?
function CS.Platform.Rendering.ParticleMainModule:TemplateProblem() end

--- Turns particles about z by an angular speed (degrees per second) over their life.
---@class CS.Platform.Rendering.ParticleRotationOverLifetimeModule
---@field angularVelocity CS.Platform.Rendering.MinMaxCurve
---@field enabled boolean
---@overload fun(): CS.Platform.Rendering.ParticleRotationOverLifetimeModule
CS.Platform.Rendering.ParticleRotationOverLifetimeModule = {}

---@return string?
function CS.Platform.Rendering.ParticleRotationOverLifetimeModule:TemplateProblem() end

--- The emitter's shape: where particles start and their first direction (see ParticleSystemShapeType).
---@class CS.Platform.Rendering.ParticleShapeModule
---@field angle number Degrees either side of +y, for the cone.
---@field boxSize CS.System.Numerics.Vector2
---@field enabled boolean
---@field radius number
---@field shapeType integer
---@overload fun(): CS.Platform.Rendering.ParticleShapeModule
CS.Platform.Rendering.ParticleShapeModule = {}

---@return string?
function CS.Platform.Rendering.ParticleShapeModule:TemplateProblem() end

--- Multiplies the start size by a factor over the particle's life (0 at birth, 1 at death).
---@class CS.Platform.Rendering.ParticleSizeOverLifetimeModule
---@field enabled boolean
---@field size CS.Platform.Rendering.MinMaxCurve
---@overload fun(): CS.Platform.Rendering.ParticleSizeOverLifetimeModule
CS.Platform.Rendering.ParticleSizeOverLifetimeModule = {}

---@return string?
function CS.Platform.Rendering.ParticleSizeOverLifetimeModule:TemplateProblem() end

--- Emits, moves and ages particles in the emitter's x-y plane, and builds their quads for the ParticleSystemRenderer on the same object.
---@class CS.Platform.Rendering.ParticleSystem : CS.Platform.Scene.Behaviour
---@field colorOverLifetime CS.Platform.Rendering.ParticleColorOverLifetimeModule
---@field emission CS.Platform.Rendering.ParticleEmissionModule
---@field gravity CS.System.Numerics.Vector3 The pull of gravity in units per second squared, times each system's gravity modifier.
---@field isEmitting boolean Whether the system still emits (it stops at the end of a cycle that does not loop).
---@field isPlaying boolean From Play until Stop, or until a cycle that does not loop has ended and its last particle died.
---@field isStopped boolean
---@field limitVelocityOverLifetime CS.Platform.Rendering.ParticleLimitVelocityModule
---@field main CS.Platform.Rendering.ParticleMainModule
---@field particleCount integer
---@field randomSeed integer The seed a play from the stopped state starts from, unless useAutoRandomSeed is set.
---@field rotationOverLifetime CS.Platform.Rendering.ParticleRotationOverLifetimeModule
---@field shape CS.Platform.Rendering.ParticleShapeModule
---@field sizeOverLifetime CS.Platform.Rendering.ParticleSizeOverLifetimeModule
---@field textureSheetAnimation CS.Platform.Rendering.ParticleTextureSheetModule
---@field time number Seconds into the current cycle.
---@field useAutoRandomSeed boolean Whether each play from the stopped state takes a seed from the engine's random numbers.
---@overload fun(): CS.Platform.Rendering.ParticleSystem
CS.Platform.Rendering.ParticleSystem = {}

--- Removes every live particle at once.
function CS.Platform.Rendering.ParticleSystem:Clear() end

--- Emits count particles now, playing or not.
---@param count integer
function CS.Platform.Rendering.ParticleSystem:Emit(count) end

--- Starts emitting; from the stopped state the cycle, delay and random sequence start again.
function CS.Platform.Rendering.ParticleSystem:Play() end

--- What is wrong with the settings, naming the value; null when they fit.
---@return string?
function CS.Platform.Rendering.ParticleSystem:Problem() end

--- Stops emitting; live particles finish their lives.
function CS.Platform.Rendering.ParticleSystem:Stop() end

--- How a MinMaxCurve gives its value.
---@enum CS.Platform.Rendering.ParticleSystemCurveMode
CS.Platform.Rendering.ParticleSystemCurveMode = {
---     
    Constant = 0,
---     
    Curve = 1,
---     
    TwoCurves = 2,
---     
    TwoConstants = 3,
}

--- How a MinMaxGradient gives its colour.
---@enum CS.Platform.Rendering.ParticleSystemGradientMode
CS.Platform.Rendering.ParticleSystemGradientMode = {
---     
    Color = 0,
---     
    Gradient = 1,
---     
    TwoColors = 2,
---     
    TwoGradients = 3,
}

--- Draws the ParticleSystem on its object as one batch of quads, with the renderer's texture and material.
---@class CS.Platform.Rendering.ParticleSystemRenderer : CS.Platform.Rendering.Renderer
---@overload fun(): CS.Platform.Rendering.ParticleSystemRenderer
CS.Platform.Rendering.ParticleSystemRenderer = {}

--- Where new particles start and which way they leave, in the emitter's x-y plane.
---@enum CS.Platform.Rendering.ParticleSystemShapeType
CS.Platform.Rendering.ParticleSystemShapeType = {
---     At the emitter, in any direction.
    Point = 0,
---     Inside a disc of the shape's radius, outwards from the centre.
    Circle = 1,
---     On a base line of the shape's radius, up (+y) within the shape's angle either side.
    Cone = 2,
---     Inside a rectangle of the shape's box size, up (+y).
    Box = 3,
---     On a line along x from −radius to +radius, up (+y).
    Edge = 4,
}

--- Whether live particles move with the emitter (local) or stay where they were emitted (world).
---@enum CS.Platform.Rendering.ParticleSystemSimulationSpace
CS.Platform.Rendering.ParticleSystemSimulationSpace = {
---     
    Local = 0,
---     
    World = 1,
}

--- Animated particles from a texture cut into numTilesX × numTilesY frames (read left to right, top row first): frameOverTime (0..1) picks the frame over the life, run cycleCount times.
---@class CS.Platform.Rendering.ParticleTextureSheetModule
---@field cycleCount integer
---@field enabled boolean
---@field frameOverTime CS.Platform.Rendering.MinMaxCurve
---@field numTilesX integer
---@field numTilesY integer
---@overload fun(): CS.Platform.Rendering.ParticleTextureSheetModule
CS.Platform.Rendering.ParticleTextureSheetModule = {}

---@return string?
function CS.Platform.Rendering.ParticleTextureSheetModule:TemplateProblem() end

--- A texture the renderer draws into (a camera target or a working texture of an image effect).
---@class CS.Platform.Rendering.RenderTexture : CS.Platform.Scene.EngineObject
---@field height integer
---@field texture CS.Platform.Rendering.Texture2D The pixels of the last render into this target.
---@field width integer
---@overload fun(width: integer, height: integer): CS.Platform.Rendering.RenderTexture
CS.Platform.Rendering.RenderTexture = {}

--- A working target of that size, reused from earlier ReleaseTemporary calls.
---@param width integer
---@param height integer
---@return CS.Platform.Rendering.RenderTexture
function CS.Platform.Rendering.RenderTexture.GetTemporary(width, height) end

--- True until Release.
---@return boolean
function CS.Platform.Rendering.RenderTexture:IsCreated() end

--- Frees the target; using it afterwards is an error.
function CS.Platform.Rendering.RenderTexture:Release() end

--- Gives a working target back for reuse.
---@param target CS.Platform.Rendering.RenderTexture?
function CS.Platform.Rendering.RenderTexture.ReleaseTemporary(target) end

--- Base of the renderers that rebuild a mesh every frame (particles, trails).
---@class CS.Platform.Rendering.Renderer : CS.Platform.Scene.Behaviour
---@field material CS.Platform.Rendering.Material? The material to draw with; null draws with "Sprites/Default".
---@field sharedMaterial CS.Platform.Rendering.Material
---@field sortingLayerID integer
---@field sortingLayerName string
---@field sortingOrder integer
---@field texture CS.Platform.Rendering.Texture2D? The texture the quads sample; null draws them plain white.
CS.Platform.Rendering.Renderer = {}

---@param properties CS.Platform.Rendering.MaterialPropertyBlock
function CS.Platform.Rendering.Renderer:GetPropertyBlock(properties) end

---@return boolean
function CS.Platform.Rendering.Renderer:HasPropertyBlock() end

---@param properties CS.Platform.Rendering.MaterialPropertyBlock?
function CS.Platform.Rendering.Renderer:SetPropertyBlock(properties) end

--- The size and density of the window the game draws into.
---@class CS.Platform.Rendering.Screen
---@field DefaultDpi number
---@field DefaultHeight integer
---@field DefaultWidth integer
---@field dpi number Dots per inch of the display; 0 when unknown.
---@field height integer
---@field width integer
CS.Platform.Rendering.Screen = {}

---@param dpi number
function CS.Platform.Rendering.Screen.SetDpi(dpi) end

--- Changes the drawing size in pixels; both must be at least 1.
---@param width integer
---@param height integer
function CS.Platform.Rendering.Screen.SetResolution(width, height) end

--- A shader known by name.
---@class CS.Platform.Rendering.Shader : CS.Platform.Scene.EngineObject
---@field DefaultSpriteShaderName string The shader sprite renderers draw with by default.
---@field DefaultUIShaderName string The shader every UI graphic draws with unless it has a material of its own.
---@field Name string The name the shader is registered under.
---@field TransparentQueue integer The render queue of transparent geometry, where UI and sprites draw.
---@field fragmentSource string? The first pass's fragment program, or null until sources are attached.
---@field isSupported boolean True when sources are attached (the backend can build it).
---@field passCount integer
---@field passes userdata The GLSL programs, one per pass, drawn in order; empty until the content layer attaches them.
---@field renderQueue integer The render queue materials of this shader use unless they set their own.
---@field version integer Counts source changes; the backend recompiles when it differs from what it built.
---@field vertexSource string? The first pass's vertex program, or null until sources are attached.
CS.Platform.Rendering.Shader = {}

--- Forgets every declared parameter (a shader defined again from content declares its own anew).
function CS.Platform.Rendering.Shader:ClearDeclarations() end

---@param name string
---@param defaultValue CS.Platform.Mathematics.Color
function CS.Platform.Rendering.Shader:DeclareColor(name, defaultValue) end

---@param name string
---@param defaultValue number
function CS.Platform.Rendering.Shader:DeclareFloat(name, defaultValue) end

---@param name string
function CS.Platform.Rendering.Shader:DeclareTexture(name) end

---@param name string
---@param defaultValue CS.System.Numerics.Vector4
function CS.Platform.Rendering.Shader:DeclareVector(name, defaultValue) end

--- The registered shader of that name, or null.
---@param name string
---@return CS.Platform.Rendering.Shader?
function CS.Platform.Rendering.Shader.Find(name) end

--- True when the shader declares a parameter of that name.
---@param name string
---@return boolean
function CS.Platform.Rendering.Shader:HasProperty(name) end

--- The parameter name of an id from PropertyToID.
---@param id integer
---@return string
function CS.Platform.Rendering.Shader.IdToName(id) end

--- A small number that stands for a parameter name, the same for the whole run.
---@param name string
---@return integer
function CS.Platform.Rendering.Shader.PropertyToID(name) end

--- The shader of that name, registered now if it was not yet.
---@param name string
---@return CS.Platform.Rendering.Shader
function CS.Platform.Rendering.Shader.Register(name) end

--- Attaches (or replaces) the GLSL programs of every pass.
---@param passes userdata
function CS.Platform.Rendering.Shader:SetPasses(passes) end

--- Attaches (or replaces) a one-pass GLSL program.
---@param vertex string
---@param fragment string
function CS.Platform.Rendering.Shader:SetSources(vertex, fragment) end

--- A rectangle of a texture drawn as a picture: the rectangle in texels, a pivot (0..1 of the rectangle), borders for nine-slicing (left, bottom, right, top in texels) and the texels per world unit.
---@class CS.Platform.Rendering.Sprite : CS.Platform.Scene.EngineObject
---@field border CS.System.Numerics.Vector4 Border sizes in texels: x left, y bottom, z right, w top.
---@field innerUV CS.System.Numerics.Vector4 The texture-coordinate rectangle inside the borders: u min, v min, u max, v max.
---@field outerUV CS.System.Numerics.Vector4 The outer texture-coordinate rectangle: u min, v min, u max, v max.
---@field pivot CS.System.Numerics.Vector2 The pivot as a fraction of the rectangle: (0.5, 0.5) is the centre.
---@field pixelsPerUnit number
---@field rect CS.Platform.Mathematics.Rect The picture's rectangle in the texture, in texels, y up.
---@field size CS.System.Numerics.Vector2 The size in world units.
---@field texture CS.Platform.Rendering.Texture2D
---@field textureRect CS.Platform.Mathematics.Rect Where the picture lies in texture; the same as rect (sprites are not trimmed).
CS.Platform.Rendering.Sprite = {}

--- Makes a sprite of a rectangle of texture.
---@param texture CS.Platform.Rendering.Texture2D
---@param rect CS.Platform.Mathematics.Rect
---@param pivot CS.System.Numerics.Vector2
---@param pixelsPerUnit? number
---@param border? CS.System.Numerics.Vector4
---@param name? string?
---@return CS.Platform.Rendering.Sprite
---@overload fun(texture: CS.Platform.Rendering.Texture2D): CS.Platform.Rendering.Sprite
function CS.Platform.Rendering.Sprite.Create(texture, rect, pivot, pixelsPerUnit, border, name) end

--- A set of sprites, usually sharing one texture, found by name.
---@class CS.Platform.Rendering.SpriteAtlas : CS.Platform.Scene.EngineObject
---@field spriteCount integer
---@field tag string The name a late-binding request uses for this atlas; the atlas name unless given.
---@overload fun(name: string, sprites: userdata, tag?: string?): CS.Platform.Rendering.SpriteAtlas
CS.Platform.Rendering.SpriteAtlas = {}

---@param sprite CS.Platform.Rendering.Sprite?
---@return boolean
function CS.Platform.Rendering.SpriteAtlas:CanBindTo(sprite) end

--- The sprite of that name, or null.
---@param name string
---@return CS.Platform.Rendering.Sprite?
function CS.Platform.Rendering.SpriteAtlas:GetSprite(name) end

--- The sprites in the order they were given.
---@return userdata
function CS.Platform.Rendering.SpriteAtlas:GetSprites() end

--- Packs the pictures of sources into one new texture with padding transparent texels around each, and makes an atlas of sprites with the same names, pivots, borders and pixels per unit.
---@param name string
---@param sources userdata
---@param padding? integer
---@param maxSize? integer
---@param tag? string?
---@return CS.Platform.Rendering.SpriteAtlas
---@overload fun(name: string, images: userdata, padding?: integer, maxSize?: integer, tag?: string?): CS.Platform.Rendering.SpriteAtlas
function CS.Platform.Rendering.SpriteAtlas.Pack(name, sources, padding, maxSize, tag) end

--- Draws a sprite in the world, centred on the sprite's pivot, one world unit per pixelsPerUnit pixels.
---@class CS.Platform.Rendering.SpriteRenderer : CS.Platform.Scene.Behaviour
---@field color CS.Platform.Mathematics.Color
---@field defaultSpriteMaterial CS.Platform.Rendering.Material
---@field flipX boolean
---@field flipY boolean
---@field localBounds CS.Platform.Mathematics.Rect The sprite's rectangle in the renderer's own space.
---@field material CS.Platform.Rendering.Material? The material to draw with; null draws with "Sprites/Default".
---@field sharedMaterial CS.Platform.Rendering.Material
---@field sortingLayerID integer
---@field sortingLayerName string
---@field sortingOrder integer
---@field sprite CS.Platform.Rendering.Sprite?
---@overload fun(): CS.Platform.Rendering.SpriteRenderer
CS.Platform.Rendering.SpriteRenderer = {}

---@param properties CS.Platform.Rendering.MaterialPropertyBlock
function CS.Platform.Rendering.SpriteRenderer:GetPropertyBlock(properties) end

---@return boolean
function CS.Platform.Rendering.SpriteRenderer:HasPropertyBlock() end

---@param properties CS.Platform.Rendering.MaterialPropertyBlock?
function CS.Platform.Rendering.SpriteRenderer:SetPropertyBlock(properties) end

--- An RGBA32 image held in memory.
---@class CS.Platform.Rendering.Texture2D : CS.Platform.Scene.EngineObject
---@field filterMode integer
---@field height integer
---@field version integer Counts applied changes; a renderer re-uploads when it differs from the one it uploaded.
---@field width integer
---@field wrapMode integer
---@overload fun(width: integer, height: integer): CS.Platform.Rendering.Texture2D
CS.Platform.Rendering.Texture2D = {}

--- Publishes the pixel changes made since the last call to the renderer.
function CS.Platform.Rendering.Texture2D:Apply() end

--- Fills the whole texture with one colour.
---@param color CS.Platform.Mathematics.Color32
function CS.Platform.Rendering.Texture2D:Fill(color) end

---@param x integer
---@param y integer
---@return CS.Platform.Mathematics.Color32
function CS.Platform.Rendering.Texture2D:GetPixel(x, y) end

--- A copy of all pixels as float colours, bottom row first.
---@return CS.Platform.Mathematics.Color[]
function CS.Platform.Rendering.Texture2D:GetPixels() end

--- A copy of all pixels, bottom row first.
---@return CS.Platform.Mathematics.Color32[]
---@overload fun(self: CS.Platform.Rendering.Texture2D, x: integer, y: integer, blockWidth: integer, blockHeight: integer): CS.Platform.Mathematics.Color32[]
function CS.Platform.Rendering.Texture2D:GetPixels32() end

--- Changes the size.
---@param newWidth integer
---@param newHeight integer
---@param keepPixels? boolean
function CS.Platform.Rendering.Texture2D:Resize(newWidth, newHeight, keepPixels) end

---@param x integer
---@param y integer
---@param color CS.Platform.Mathematics.Color32
function CS.Platform.Rendering.Texture2D:SetPixel(x, y, color) end

--- How a texture is sampled outside 0..1.
---@enum CS.Platform.Rendering.TextureWrapMode
CS.Platform.Rendering.TextureWrapMode = {
---     
    Repeat = 0,
---     
    Clamp = 1,
---     
    Mirror = 2,
}

--- A ribbon behind a moving object.
---@class CS.Platform.Rendering.TrailRenderer : CS.Platform.Rendering.Renderer
---@field colorGradient CS.Platform.Rendering.Gradient Colour over the age of a point (0 head, 1 tail).
---@field emitting boolean Whether new points are added; points already laid keep ageing either way.
---@field minVertexDistance number How far the object moves before a new point is added.
---@field positionCount integer The points on the ribbon now, the moving head not counted.
---@field time number Seconds a point stays on the ribbon.
---@field widthCurve CS.Platform.Rendering.AnimationCurve Width over the age of a point (0 head, 1 tail), times widthMultiplier.
---@field widthMultiplier number
---@overload fun(): CS.Platform.Rendering.TrailRenderer
CS.Platform.Rendering.TrailRenderer = {}

--- Removes every point; the ribbon starts again from where the object is.
function CS.Platform.Rendering.TrailRenderer:Clear() end

--- The world position of point index, oldest first.
---@param index integer
---@return CS.System.Numerics.Vector3
function CS.Platform.Rendering.TrailRenderer:GetPosition(index) end

--- What is wrong with the settings, naming the value; null when they fit.
---@return string?
function CS.Platform.Rendering.TrailRenderer:Problem() end

--- The handle of a running host routine, started with StartRoutine.
---@class CS.Platform.Routines.Routine
---@field IsDone boolean True once the routine has run to its end or was stopped.
CS.Platform.Routines.Routine = {}

--- A component that can be enabled and receives the life-cycle calls.
---@class CS.Platform.Scene.Behaviour : CS.Platform.Scene.Component
---@field enabled boolean
---@field isActiveAndEnabled boolean Enabled and on an object active in the hierarchy.
CS.Platform.Scene.Behaviour = {}

--- Starts a routine owned by this component: it runs to its first yield inside this call.
---@param routine userdata
---@return CS.Platform.Routines.Routine
function CS.Platform.Scene.Behaviour:StartRoutine(routine) end

function CS.Platform.Scene.Behaviour:StopAllRoutines() end

--- Stops one routine of this component; stopping a finished routine does nothing.
---@param routine CS.Platform.Routines.Routine?
function CS.Platform.Scene.Behaviour:StopRoutine(routine) end

--- A part attached to one SceneObject.
---@class CS.Platform.Scene.Component : CS.Platform.Scene.EngineObject
---@field Name string
---@field sceneObject CS.Platform.Scene.SceneObject The object this component is attached to.
---@field tag string
---@field transform CS.Platform.Scene.Transform
CS.Platform.Scene.Component = {}

---@param type userdata
---@return CS.Platform.Scene.Component?
---@overload fun(self: CS.Platform.Scene.Component, typeName: string): CS.Platform.Scene.Component?
function CS.Platform.Scene.Component:GetComponent(type) end

--- Base of everything the engine can destroy: scene objects, components and assets.
---@class CS.Platform.Scene.EngineObject
---@field IsDestroyed boolean True once the object has been destroyed (at the end of the frame, or at once).
---@field Name string
CS.Platform.Scene.EngineObject = {}

--- Destroys the object at the end of this frame, or delay seconds of game time later.
---@param obj CS.Platform.Scene.EngineObject?
---@param delay? number
function CS.Platform.Scene.EngineObject.Destroy(obj, delay) end

--- Destroys the object now, with its disable and destroy calls.
---@param obj CS.Platform.Scene.EngineObject?
function CS.Platform.Scene.EngineObject.DestroyImmediate(obj) end

--- Keeps the root of obj alive across scene changes.
---@param obj CS.Platform.Scene.EngineObject
function CS.Platform.Scene.EngineObject.DontDestroyOnLoad(obj) end

--- True for null and for destroyed objects, the test scripts and components use.
---@param obj CS.Platform.Scene.EngineObject?
---@return boolean
function CS.Platform.Scene.EngineObject.IsAlive(obj) end

---@return string
function CS.Platform.Scene.EngineObject:ToString() end

--- The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot, an anchored position (pivot relative to the anchor reference point) and a size delta (size beyond the anchors' span).
---@class CS.Platform.Scene.RectTransform : CS.Platform.Scene.Transform
---@field anchorMax CS.System.Numerics.Vector2
---@field anchorMin CS.System.Numerics.Vector2
---@field anchoredPosition CS.System.Numerics.Vector2
---@field anchoredPosition3D CS.System.Numerics.Vector3
---@field localPosition CS.System.Numerics.Vector3
---@field offsetMax CS.System.Numerics.Vector2 Upper-right corner relative to the upper-right anchor.
---@field offsetMin CS.System.Numerics.Vector2 Lower-left corner relative to the lower-left anchor.
---@field pivot CS.System.Numerics.Vector2
---@field rect CS.Platform.Mathematics.Rect The rectangle in this transform's own space (the pivot at the origin).
---@field sizeDelta CS.System.Numerics.Vector2
---@overload fun(): CS.Platform.Scene.RectTransform
CS.Platform.Scene.RectTransform = {}

--- Corners in this transform's space: bottom-left, top-left, top-right, bottom-right.
---@param corners CS.System.Numerics.Vector3[]
function CS.Platform.Scene.RectTransform:GetLocalCorners(corners) end

--- Corners in world space: bottom-left, top-left, top-right, bottom-right.
---@param corners CS.System.Numerics.Vector3[]
function CS.Platform.Scene.RectTransform:GetWorldCorners(corners) end

--- Anchors to one parent edge and places the rectangle inset from it with size.
---@param edge integer
---@param inset number
---@param size number
function CS.Platform.Scene.RectTransform:SetInsetAndSizeFromParentEdge(edge, inset, size) end

--- Sets the size along one axis, keeping the anchors.
---@param axis integer
---@param size number
function CS.Platform.Scene.RectTransform:SetSizeWithCurrentAnchors(axis, size) end

--- A set of root scene objects.
---@class CS.Platform.Scene.Scene
---@field Handle integer A number unique among the scenes of this run.
---@field Name string
---@field isLoaded boolean
---@field rootCount integer
CS.Platform.Scene.Scene = {}

---@return CS.Platform.Scene.SceneObject[]
function CS.Platform.Scene.Scene:GetRootSceneObjects() end

---@return string
function CS.Platform.Scene.Scene:ToString() end

--- The loaded scenes, in load order, and the active one (where new objects go).
---@class CS.Platform.Scene.SceneManager
---@field DefaultSceneName string
---@field PersistentSceneName string
---@field SceneBuilder fun(arg1: string, arg2: CS.Platform.Scene.Scene): boolean? Fills a newly created scene with the content named `name`; returns false when no such scene exists.
---@field sceneCount integer Loaded scenes, not counting the one that survives scene changes.
---@field activeSceneChanged fun(op: "+"|"-", handler: fun(arg1: CS.Platform.Scene.Scene?, arg2: CS.Platform.Scene.Scene)?)
---@field sceneLoaded fun(op: "+"|"-", handler: fun(arg1: CS.Platform.Scene.Scene, arg2: integer)?)
---@field sceneUnloaded fun(op: "+"|"-", handler: fun(obj: CS.Platform.Scene.Scene)?)
CS.Platform.Scene.SceneManager = {}

--- Creates an empty loaded scene; the name must be new.
---@param name string
---@return CS.Platform.Scene.Scene
function CS.Platform.Scene.SceneManager.CreateScene(name) end

---@return CS.Platform.Scene.Scene
function CS.Platform.Scene.SceneManager.GetActiveScene() end

---@param index integer
---@return CS.Platform.Scene.Scene
function CS.Platform.Scene.SceneManager.GetSceneAt(index) end

---@param name string
---@return CS.Platform.Scene.Scene?
function CS.Platform.Scene.SceneManager.GetSceneByName(name) end

--- Loads the content scene name.
---@param name string
---@param mode? integer
---@return CS.Platform.Scene.Scene
function CS.Platform.Scene.SceneManager.LoadScene(name, mode) end

--- Loads the content scene over the next frames: the content is looked up, then built, then the load completes (sceneLoaded is raised when it is built).
---@param name string
---@param mode? integer
---@return userdata
function CS.Platform.Scene.SceneManager.LoadSceneAsync(name, mode) end

--- Moves a root object (and everything below it) into another loaded scene.
---@param obj CS.Platform.Scene.SceneObject
---@param scene CS.Platform.Scene.Scene
function CS.Platform.Scene.SceneManager.MoveSceneObjectToScene(obj, scene) end

---@param scene CS.Platform.Scene.Scene
function CS.Platform.Scene.SceneManager.SetActiveScene(scene) end

--- Destroys every object of the scene now and forgets the scene.
---@param scene CS.Platform.Scene.Scene
function CS.Platform.Scene.SceneManager.UnloadScene(scene) end

--- Unloads the scene over the next frames: its objects are destroyed, then the scene is forgotten.
---@param scene CS.Platform.Scene.Scene
---@return userdata
function CS.Platform.Scene.SceneManager.UnloadSceneAsync(scene) end

--- A node of the scene: a name, an active flag, one Transform and ordered components.
---@class CS.Platform.Scene.SceneObject : CS.Platform.Scene.EngineObject
---@field UntaggedTag string
---@field activeInHierarchy boolean
---@field activeSelf boolean
---@field componentCount integer
---@field isStatic boolean Marks an object that never moves; a flag for content and scripts, copied by cloning.
---@field layer integer
---@field scene CS.Platform.Scene.Scene The scene the object belongs to (its root's scene).
---@field survivesSceneChange boolean True when the object lives in the scene that survives scene changes.
---@field tag string
---@field transform CS.Platform.Scene.Transform
---@overload fun(): CS.Platform.Scene.SceneObject
---@overload fun(name: string, ...: userdata): CS.Platform.Scene.SceneObject
CS.Platform.Scene.SceneObject = {}

---@param type userdata
---@return CS.Platform.Scene.Component
function CS.Platform.Scene.SceneObject:AddComponent(type) end

--- An active object by name in any loaded scene; a name with slashes is a path from a root ("Canvas/Panel/Button").
---@param name string
---@return CS.Platform.Scene.SceneObject?
function CS.Platform.Scene.SceneObject.Find(name) end

---@param tag string
---@return CS.Platform.Scene.SceneObject?
function CS.Platform.Scene.SceneObject.FindWithTag(tag) end

---@param type userdata
---@return CS.Platform.Scene.Component?
---@overload fun(self: CS.Platform.Scene.SceneObject, typeName: string): CS.Platform.Scene.Component?
function CS.Platform.Scene.SceneObject:GetComponent(type) end

---@param value boolean
function CS.Platform.Scene.SceneObject:SetActive(value) end

--- Position, rotation and scale of a scene object, and its place in the hierarchy (parent and ordered children).
---@class CS.Platform.Scene.Transform : CS.Platform.Scene.Component
---@field childCount integer
---@field eulerAngles CS.System.Numerics.Vector3
---@field forward CS.System.Numerics.Vector3
---@field localEulerAngles CS.System.Numerics.Vector3
---@field localPosition CS.System.Numerics.Vector3
---@field localRotation CS.System.Numerics.Quaternion
---@field localScale CS.System.Numerics.Vector3
---@field localToWorldMatrix userdata
---@field lossyScale CS.System.Numerics.Vector3 The world scale, ignoring skew from rotated parents.
---@field parent CS.Platform.Scene.Transform?
---@field position CS.System.Numerics.Vector3
---@field right CS.System.Numerics.Vector3
---@field root CS.Platform.Scene.Transform
---@field rotation CS.System.Numerics.Quaternion
---@field up CS.System.Numerics.Vector3
---@field worldToLocalMatrix userdata
---@overload fun(): CS.Platform.Scene.Transform
CS.Platform.Scene.Transform = {}

function CS.Platform.Scene.Transform:DetachChildren() end

--- Finds a descendant by a slash path of child names ("a/b/c"), or null.
---@param path string
---@return CS.Platform.Scene.Transform?
function CS.Platform.Scene.Transform:Find(path) end

---@param index integer
---@return CS.Platform.Scene.Transform
function CS.Platform.Scene.Transform:GetChild(index) end

--- The slash path of names from the root to this transform.
---@return string
function CS.Platform.Scene.Transform:GetPath() end

---@return integer
function CS.Platform.Scene.Transform:GetSiblingIndex() end

---@param d CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Scene.Transform:InverseTransformDirection(d) end

---@param p CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Scene.Transform:InverseTransformPoint(p) end

---@param v CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Scene.Transform:InverseTransformVector(v) end

---@param other CS.Platform.Scene.Transform
---@return boolean
function CS.Platform.Scene.Transform:IsChildOf(other) end

---@param eulerDegrees CS.System.Numerics.Vector3
---@param worldSpace? boolean
function CS.Platform.Scene.Transform:Rotate(eulerDegrees, worldSpace) end

function CS.Platform.Scene.Transform:SetAsFirstSibling() end

function CS.Platform.Scene.Transform:SetAsLastSibling() end

---@param p CS.System.Numerics.Vector3
---@param r CS.System.Numerics.Quaternion
function CS.Platform.Scene.Transform:SetLocalPositionAndRotation(p, r) end

--- Re-parents this transform; with worldPositionStays its world placement is kept.
---@param newParent CS.Platform.Scene.Transform?
---@param worldPositionStays? boolean
function CS.Platform.Scene.Transform:SetParent(newParent, worldPositionStays) end

---@param worldPosition CS.System.Numerics.Vector3
---@param worldRotation CS.System.Numerics.Quaternion
function CS.Platform.Scene.Transform:SetPositionAndRotation(worldPosition, worldRotation) end

---@param index integer
function CS.Platform.Scene.Transform:SetSiblingIndex(index) end

---@param d CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Scene.Transform:TransformDirection(d) end

---@param p CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Scene.Transform:TransformPoint(p) end

---@param v CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.Platform.Scene.Transform:TransformVector(v) end

---@param delta CS.System.Numerics.Vector3
---@param worldSpace? boolean
function CS.Platform.Scene.Transform:Translate(delta, worldSpace) end

--- Facts about the running program and device, and the settings the host honours (TargetFrameRate, RunInBackground, Quit).
---@class CS.Platform.Services.Application
---@field DataPath string
---@field DeviceIdFileName string Name of the file in the writable-data folder that keeps the device id.
---@field DeviceModel string The machine's model as the system reports it (set for tests).
---@field DeviceUniqueIdentifier string An id made once per writable-data folder and kept there in DeviceIdFileName, so it stays the same across runs.
---@field IsDebugBuild boolean The debug-build flag; defaults to whether the program was compiled without optimisation.
---@field IsEditor boolean True on the editor platforms.
---@field IsMobilePlatform boolean
---@field IsPlaying boolean False only while the program is not running its game (tools); the host keeps it true.
---@field IsQuitRequested boolean True once Quit was called; the host ends the run after the current frame.
---@field ManagedMemoryInUse integer Bytes of managed memory currently in use.
---@field PersistentDataPath string
---@field Platform integer
---@field ProductName string
---@field RunInBackground boolean Whether the real-time host keeps running frames while the window is not focused.
---@field StreamingAssetsPath string
---@field SystemLanguage string The user's interface language as a culture name such as "en-US" (set for tests).
---@field TargetFrameRate integer Frames per second the real-time host aims for; -1 or 0 leaves it to the window (vertical sync).
---@field TemporaryCachePath string
---@field Version string The program's version text, by default the entry assembly's version.
---@field QuitRequested fun(op: "+"|"-", handler: fun()?)
CS.Platform.Services.Application = {}

--- Clears a quit request, for a host that starts another run in the same process.
function CS.Platform.Services.Application.ClearQuitRequest() end

--- Sets the platform and build flags until the result is disposed (null keeps a value).
---@param platform? integer?
---@param isDebugBuild? boolean?
---@return userdata
function CS.Platform.Services.Application.Override(platform, isDebugBuild) end

--- Asks the host to quit.
function CS.Platform.Services.Application.Quit() end

--- Puts every setting of this class back to its default and clears a quit request.
function CS.Platform.Services.Application.ResetToDefaults() end

--- The channel of a platform log message.
---@enum CS.Platform.Services.LogType
CS.Platform.Services.LogType = {
---     
    Info = 0,
---     
    Warning = 1,
---     
    Error = 2,
---     
    Exception = 3,
}

--- The platform log: information, warning, error and exception channels, each message with a stack trace, written to the console (unless ConsoleOutput is off) and handed to every MessageLogged listener.
---@class CS.Platform.Services.PlatformLog
---@field CaptureStackTraces boolean Whether information, warning and error messages carry the caller's stack trace.
---@field ConsoleOutput boolean Whether messages are also written to standard output and standard error (tests switch it off).
---@field MessageLogged fun(op: "+"|"-", handler: fun(message: string, stackTrace: string, type: integer))
---@field MessageTextLogged fun(op: "+"|"-", handler: fun(message: string, stackTrace: string, type: integer))
CS.Platform.Services.PlatformLog = {}

---@param message string
function CS.Platform.Services.PlatformLog.Error(message) end

--- Logs an exception as "Type: message" with the exception's own stack trace and inner exceptions.
---@param exception userdata
function CS.Platform.Services.PlatformLog.Exception(exception) end

---@param message string
function CS.Platform.Services.PlatformLog.Info(message) end

---@param message string
function CS.Platform.Services.PlatformLog.Warning(message) end

--- Logs a message with a stack trace the caller already has (a script traceback, another thread's trace).
---@param type integer
---@param message string
---@param stackTrace string?
function CS.Platform.Services.PlatformLog.Write(type, message, stackTrace) end

--- The program's preferences: one PreferenceStore in the file FileName of the writable-data folder, opened on first use.
---@class CS.Platform.Services.Preferences
---@field FileName string
---@field Store userdata The open store, opened first if needed.
CS.Platform.Services.Preferences = {}

--- Saves and closes the store (the host calls it at quit; tests to reopen the file).
function CS.Platform.Services.Preferences.Close() end

function CS.Platform.Services.Preferences.DeleteAll() end

---@param key string
function CS.Platform.Services.Preferences.DeleteKey(key) end

---@param key string
---@param defaultValue? number
---@return number
function CS.Platform.Services.Preferences.GetFloat(key, defaultValue) end

---@param key string
---@param defaultValue? integer
---@return integer
function CS.Platform.Services.Preferences.GetInt(key, defaultValue) end

---@param key string
---@param defaultValue? string
---@return string
function CS.Platform.Services.Preferences.GetString(key, defaultValue) end

---@param key string
---@return boolean
function CS.Platform.Services.Preferences.HasKey(key) end

function CS.Platform.Services.Preferences.Save() end

---@param key string
---@param value number
function CS.Platform.Services.Preferences.SetFloat(key, value) end

---@param key string
---@param value integer
function CS.Platform.Services.Preferences.SetInt(key, value) end

---@param key string
---@param value string
function CS.Platform.Services.Preferences.SetString(key, value) end

--- The platform the program runs as.
---@enum CS.Platform.Services.RuntimePlatform
CS.Platform.Services.RuntimePlatform = {
---     
    WindowsPlayer = 0,
---     
    WindowsEditor = 1,
---     
    MacPlayer = 2,
---     
    MacEditor = 3,
---     
    LinuxPlayer = 4,
---     
    LinuxEditor = 5,
---     
    Android = 6,
---     
    IPhonePlayer = 7,
}

--- A named set of timelines.
---@class CS.Platform.Skeletal.Animation
---@field Duration number Length in seconds.
---@field Name string
---@field Timelines userdata
---@overload fun(name: string, timelines: userdata): CS.Platform.Skeletal.Animation
CS.Platform.Skeletal.Animation = {}

--- Poses the skeleton at time; a looping time wraps at the duration.
---@param skeleton CS.Platform.Skeletal.Skeleton
---@param time number
---@param loop boolean
function CS.Platform.Skeletal.Animation:Apply(skeleton, time, loop) end

--- Adds to events the event keys passed from animation time lastTime (exclusive; below 0 for the first update) to time (inclusive), in key order, wrapping through the end when looping.
---@param lastTime number
---@param time number
---@param loop boolean
---@param events CS.Platform.Skeletal.SkeletonEvent[]|CS.System.Collections.Generic.List_SkeletonEvent
function CS.Platform.Skeletal.Animation:CollectEvents(lastTime, time, loop, events) end

---@return string
function CS.Platform.Skeletal.Animation:ToString() end

--- Plays animations of one SkeletonData on numbered tracks; higher tracks pose over lower ones.
---@class CS.Platform.Skeletal.AnimationState
---@field Data CS.Platform.Skeletal.SkeletonData
---@field DefaultMix number The mix duration of a set or queued animation when SetMix names no other.
---@field EmptyAnimation CS.Platform.Skeletal.Animation The animation of an empty entry: it keys nothing, so mixing to it returns to the setup pose.
---@field TimeScale number Multiplies every track's time; 0 pauses.
---@field Tracks userdata
---@field Start fun(self: CS.Platform.Skeletal.AnimationState, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field Interrupt fun(self: CS.Platform.Skeletal.AnimationState, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field End fun(self: CS.Platform.Skeletal.AnimationState, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field Dispose fun(self: CS.Platform.Skeletal.AnimationState, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field Complete fun(self: CS.Platform.Skeletal.AnimationState, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field Event fun(self: CS.Platform.Skeletal.AnimationState, op: "+"|"-", handler: fun(arg1: CS.Platform.Skeletal.TrackEntry, arg2: CS.Platform.Skeletal.SkeletonEvent)?)
---@overload fun(data: CS.Platform.Skeletal.SkeletonData): CS.Platform.Skeletal.AnimationState
CS.Platform.Skeletal.AnimationState = {}

---@param track integer
---@param name string
---@param loop boolean
---@param delay number
---@return CS.Platform.Skeletal.TrackEntry
---@overload fun(self: CS.Platform.Skeletal.AnimationState, track: integer, animation: CS.Platform.Skeletal.Animation, loop: boolean, delay: number): CS.Platform.Skeletal.TrackEntry
function CS.Platform.Skeletal.AnimationState:AddAnimation(track, name, loop, delay) end

---@param track integer
---@param mixDuration number
---@param delay number
---@return CS.Platform.Skeletal.TrackEntry
function CS.Platform.Skeletal.AnimationState:AddEmptyAnimation(track, mixDuration, delay) end

--- Poses skeleton from the setup pose with every track, lowest first, blending mixes.
---@param skeleton CS.Platform.Skeletal.Skeleton
function CS.Platform.Skeletal.AnimationState:Apply(skeleton) end

---@param track integer
function CS.Platform.Skeletal.AnimationState:ClearTrack(track) end

function CS.Platform.Skeletal.AnimationState:ClearTracks() end

---@param track integer
---@return CS.Platform.Skeletal.TrackEntry?
function CS.Platform.Skeletal.AnimationState:GetCurrent(track) end

---@param track integer
---@param name string
---@param loop boolean
---@return CS.Platform.Skeletal.TrackEntry
---@overload fun(self: CS.Platform.Skeletal.AnimationState, track: integer, animation: CS.Platform.Skeletal.Animation, loop: boolean): CS.Platform.Skeletal.TrackEntry
function CS.Platform.Skeletal.AnimationState:SetAnimation(track, name, loop) end

--- Mixes the track back to the pose below it (the setup pose on track 0) over mixDuration.
---@param track integer
---@param mixDuration number
---@return CS.Platform.Skeletal.TrackEntry
function CS.Platform.Skeletal.AnimationState:SetEmptyAnimation(track, mixDuration) end

--- Sets an empty animation on every track that plays something.
---@param mixDuration number
function CS.Platform.Skeletal.AnimationState:SetEmptyAnimations(mixDuration) end

--- The mix duration from one animation to another, by name.
---@param from string
---@param to string
---@param duration number
function CS.Platform.Skeletal.AnimationState:SetMix(from, to, duration) end

--- Advances every track by delta seconds times the time scales and raises what happened.
---@param delta number
function CS.Platform.Skeletal.AnimationState:Update(delta) end

--- A posable bone: a local pose (set by animations) and the world transform computed from it and the parent's.
---@class CS.Platform.Skeletal.Bone
---@field A number
---@field B number
---@field C number
---@field D number
---@field Data userdata
---@field Parent CS.Platform.Skeletal.Bone?
---@field Rotation number Rotation in degrees, counter-clockwise.
---@field ScaleX number
---@field ScaleY number
---@field ShearX number Turns the bone's x and y axes apart from the rotation, in degrees.
---@field ShearY number
---@field WorldRotation number The bone's rotation in skeleton space, in degrees.
---@field WorldX number
---@field WorldY number
---@field X number
---@field Y number
CS.Platform.Skeletal.Bone = {}

--- Maps a point of bone space to skeleton space; the world transform must be up to date.
---@param x number
---@param y number
---@return userdata
function CS.Platform.Skeletal.Bone:LocalToWorld(x, y) end

function CS.Platform.Skeletal.Bone:SetToSetupPose() end

---@return string
function CS.Platform.Skeletal.Bone:ToString() end

--- A named animation event with the values its keys start from.
---@class CS.Platform.Skeletal.EventData
---@field Float number
---@field Int integer
---@field Name string
---@field String string?
---@overload fun(name: string): CS.Platform.Skeletal.EventData
CS.Platform.Skeletal.EventData = {}

---@return string
function CS.Platform.Skeletal.EventData:ToString() end

--- A posable instance of SkeletonData.
---@class CS.Platform.Skeletal.Skeleton
---@field Bones userdata
---@field Data CS.Platform.Skeletal.SkeletonData
---@field DrawOrder userdata The slots in the order they draw, back to front.
---@field ScaleX number Scales (and with a negative value, mirrors) the whole skeleton.
---@field ScaleY number
---@field Slots userdata
---@field X number
---@field Y number
---@overload fun(data: CS.Platform.Skeletal.SkeletonData): CS.Platform.Skeletal.Skeleton
CS.Platform.Skeletal.Skeleton = {}

---@param name string
---@return CS.Platform.Skeletal.Bone?
function CS.Platform.Skeletal.Skeleton:FindBone(name) end

---@param name string
---@return CS.Platform.Skeletal.Slot?
function CS.Platform.Skeletal.Skeleton:FindSlot(name) end

function CS.Platform.Skeletal.Skeleton:SetBonesToSetupPose() end

--- Resets the slots' colours and attachments and the draw order.
function CS.Platform.Skeletal.Skeleton:SetSlotsToSetupPose() end

function CS.Platform.Skeletal.Skeleton:SetToSetupPose() end

--- Computes every bone's world transform, parents first.
function CS.Platform.Skeletal.Skeleton:UpdateWorldTransform() end

--- A loaded skeleton: bones (parents first), slots (setup draw order), attachments per slot, events and animations.
---@class CS.Platform.Skeletal.SkeletonData
---@field Animations userdata
---@field Bones userdata
---@field Events userdata
---@field Name string The file the data came from, as given to the loader.
---@field Slots userdata
CS.Platform.Skeletal.SkeletonData = {}

--- Every attachment with its slot, in slot order and then by name.
---@return userdata
function CS.Platform.Skeletal.SkeletonData:AllAttachments() end

---@param name string
---@return CS.Platform.Skeletal.Animation?
function CS.Platform.Skeletal.SkeletonData:FindAnimation(name) end

--- The attachment named name of the slot at slotIndex, or null.
---@param slotIndex integer
---@param name string
---@return userdata?
function CS.Platform.Skeletal.SkeletonData:FindAttachment(slotIndex, name) end

---@param name string
---@return userdata?
function CS.Platform.Skeletal.SkeletonData:FindBone(name) end

---@param name string
---@return userdata?
function CS.Platform.Skeletal.SkeletonData:FindSlot(name) end

---@return string
function CS.Platform.Skeletal.SkeletonData:ToString() end

--- Skeleton data with the sprite atlas its attachments draw from: every attachment's path names a sprite of the atlas, and all of them share the atlas texture.
---@class CS.Platform.Skeletal.SkeletonDataAsset : CS.Platform.Scene.EngineObject
---@field Atlas CS.Platform.Rendering.SpriteAtlas
---@field Data CS.Platform.Skeletal.SkeletonData
---@field Texture CS.Platform.Rendering.Texture2D? The texture every attachment samples; null only for a skeleton with nothing to draw and an empty atlas.
---@overload fun(data: CS.Platform.Skeletal.SkeletonData, atlas: CS.Platform.Rendering.SpriteAtlas): CS.Platform.Skeletal.SkeletonDataAsset
CS.Platform.Skeletal.SkeletonDataAsset = {}

---@return CS.Platform.Skeletal.SkeletonData
function CS.Platform.Skeletal.SkeletonDataAsset:GetSkeletonData() end

--- An event key of an animation, as raised when the track time passes it.
---@class CS.Platform.Skeletal.SkeletonEvent
---@field Data CS.Platform.Skeletal.EventData
---@field Float number
---@field Int integer
---@field String string?
---@field Time number The key's time within its animation, in seconds.
---@overload fun(data: CS.Platform.Skeletal.EventData, time: number): CS.Platform.Skeletal.SkeletonEvent
CS.Platform.Skeletal.SkeletonEvent = {}

---@return string
function CS.Platform.Skeletal.SkeletonEvent:ToString() end

--- A skeleton drawn as a UI element: one skeleton unit is one unit of the element's rectangle, the skeleton's origin on the element's pivot.
---@class CS.Platform.Skeletal.SkeletonGraphic : CS.Platform.UI.Graphic
---@field AnimationState CS.Platform.Skeletal.AnimationState? The state playing the skeleton's animations; null until the graphic is built.
---@field IsValid boolean
---@field Skeleton CS.Platform.Skeletal.Skeleton?
---@field SkeletonData CS.Platform.Skeletal.SkeletonData?
---@field mainTexture CS.Platform.Rendering.Texture2D The texture the mesh samples.
---@field skeletonDataAsset CS.Platform.Skeletal.SkeletonDataAsset? The skeleton and its atlas; setting another one on a woken graphic rebuilds it.
---@field startingAnimation string The animation set on track 0 when the graphic is built; empty for none.
---@field startingLoop boolean
---@field timeScale number Multiplies the frame time the animation state advances by; 0 holds the pose.
---@field OnRebuild fun(self: CS.Platform.Skeletal.SkeletonGraphic, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.SkeletonGraphic)?)
---@overload fun(): CS.Platform.Skeletal.SkeletonGraphic
CS.Platform.Skeletal.SkeletonGraphic = {}

--- Drops the skeleton and state; the graphic draws nothing until it is built again.
function CS.Platform.Skeletal.SkeletonGraphic:Clear() end

--- Makes the skeleton and state; an existing one is kept unless overwrite.
---@param overwrite boolean
function CS.Platform.Skeletal.SkeletonGraphic:Initialize(overwrite) end

--- A skeleton drawn in the world by the cameras, sorted with sprites and the other renderers: the mesh is in the object's space, one skeleton unit being scale world units.
---@class CS.Platform.Skeletal.SkeletonRenderer : CS.Platform.Rendering.Renderer
---@field AnimationState CS.Platform.Skeletal.AnimationState?
---@field IsValid boolean
---@field Skeleton CS.Platform.Skeletal.Skeleton?
---@field SkeletonData CS.Platform.Skeletal.SkeletonData?
---@field color CS.Platform.Mathematics.Color
---@field scale number World units per skeleton unit (a picture's pixels are skeleton units).
---@field skeletonDataAsset CS.Platform.Skeletal.SkeletonDataAsset? The skeleton and its atlas; setting another one on a woken renderer rebuilds it.
---@field startingAnimation string
---@field startingLoop boolean
---@field timeScale number
---@field OnRebuild fun(self: CS.Platform.Skeletal.SkeletonRenderer, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.SkeletonRenderer)?)
---@overload fun(): CS.Platform.Skeletal.SkeletonRenderer
CS.Platform.Skeletal.SkeletonRenderer = {}

function CS.Platform.Skeletal.SkeletonRenderer:Clear() end

---@param overwrite boolean
function CS.Platform.Skeletal.SkeletonRenderer:Initialize(overwrite) end

--- A posable slot: its current colour and attachment (null draws nothing).
---@class CS.Platform.Skeletal.Slot
---@field Attachment userdata?
---@field Bone CS.Platform.Skeletal.Bone
---@field Color CS.Platform.Mathematics.Color
---@field Data userdata
---@field Skeleton CS.Platform.Skeletal.Skeleton
CS.Platform.Skeletal.Slot = {}

--- Shows the slot's attachment named name; null or an unknown name shows none.
---@param name string?
function CS.Platform.Skeletal.Slot:SetAttachment(name) end

function CS.Platform.Skeletal.Slot:SetToSetupPose() end

---@return string
function CS.Platform.Skeletal.Slot:ToString() end

--- One play of an animation on a track of an AnimationState: current, queued behind the current, or being mixed out.
---@class CS.Platform.Skeletal.TrackEntry
---@field Animation CS.Platform.Skeletal.Animation
---@field AnimationTime number The time the animation is posed at: the track time wrapped when looping, else held at the end.
---@field Delay number For a queued entry: seconds of the previous entry's track time after which this one starts.
---@field IsEmpty boolean
---@field Loop boolean
---@field MixDuration number How long the entry blends in over the one it replaced; 0 switches at once.
---@field MixTime number
---@field MixingFrom CS.Platform.Skeletal.TrackEntry? The entry this one is blending in over, until the mix is done.
---@field Next CS.Platform.Skeletal.TrackEntry? The entry queued to follow this one.
---@field TimeScale number Multiplies the state's time scale for this entry.
---@field TrackIndex integer
---@field TrackTime number Seconds played since the entry became current, scaled by both time scales.
---@field Start fun(self: CS.Platform.Skeletal.TrackEntry, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field Interrupt fun(self: CS.Platform.Skeletal.TrackEntry, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field End fun(self: CS.Platform.Skeletal.TrackEntry, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field Dispose fun(self: CS.Platform.Skeletal.TrackEntry, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field Complete fun(self: CS.Platform.Skeletal.TrackEntry, op: "+"|"-", handler: fun(obj: CS.Platform.Skeletal.TrackEntry)?)
---@field Event fun(self: CS.Platform.Skeletal.TrackEntry, op: "+"|"-", handler: fun(arg1: CS.Platform.Skeletal.TrackEntry, arg2: CS.Platform.Skeletal.SkeletonEvent)?)
CS.Platform.Skeletal.TrackEntry = {}

---@return string
function CS.Platform.Skeletal.TrackEntry:ToString() end

--- A TrueType font whose glyphs are rasterised on demand into atlas textures, one glyph per codepoint and pixel size.
---@class CS.Platform.Text.Font : CS.Platform.Scene.EngineObject
---@field DefaultAtlasSize integer
---@field DefaultMaxAtlasSize integer
---@field MaxPixelSize integer
---@field atlasTextures userdata The atlas pages so far; empty until a glyph with ink is rasterised.
---@field atlasVersion integer Counts changes that move glyphs already laid out (a page grew, fallbacks changed); texts re-mesh when it changes.
---@field fallbackFonts userdata The fonts asked, in order, for characters this font lacks.
---@field textureRebuilt fun(self: CS.Platform.Text.Font, op: "+"|"-", handler: fun(obj: CS.Platform.Text.Font)?)
CS.Platform.Text.Font = {}

---@param font CS.Platform.Text.Font
function CS.Platform.Text.Font:AddFallback(font) end

--- Frees the font data; glyph pages stay valid textures.
function CS.Platform.Text.Font:Dispose() end

--- How far the pen moves after the character at that size.
---@param codepoint integer
---@param size number
---@return number
function CS.Platform.Text.Font:GetAdvance(codepoint, size) end

--- Height above the baseline at that size.
---@param size number
---@return number
function CS.Platform.Text.Font:GetAscent(size) end

--- A font that ships with the program, by the name content uses ("Arial.ttf"): DejaVu Sans with Droid Sans Fallback for CJK.
---@param name string
---@return CS.Platform.Text.Font
function CS.Platform.Text.Font.GetBuiltin(name) end

--- Depth below the baseline at that size (negative).
---@param size number
---@return number
function CS.Platform.Text.Font:GetDescent(size) end

--- The glyph at that pixel size, rasterised into the atlas now if it is not yet.
---@param codepoint integer
---@param pixelSize integer
---@return userdata
function CS.Platform.Text.Font:GetGlyph(codepoint, pixelSize) end

--- The extra pen move between two characters at that size; 0 when they come from different fonts.
---@param left integer
---@param right integer
---@param size number
---@return number
function CS.Platform.Text.Font:GetKerning(left, right, size) end

--- Baseline to baseline at that size: ascent − descent + line gap.
---@param size number
---@return number
function CS.Platform.Text.Font:GetLineHeight(size) end

--- True when this font or one of its fallbacks has the character.
---@param codepoint integer
---@return boolean
function CS.Platform.Text.Font:HasCharacter(codepoint) end

--- True when this font itself (not a fallback) has the character.
---@param codepoint integer
---@return boolean
function CS.Platform.Text.Font:HasOwnCharacter(codepoint) end

--- Reads a font from TrueType (or TrueType collection, OpenType) bytes.
---@param data string
---@param name string
---@param faceIndex? integer
---@param atlasSize? integer
---@param maxAtlasSize? integer
---@return CS.Platform.Text.Font
function CS.Platform.Text.Font.Load(data, name, faceIndex, atlasSize, maxAtlasSize) end

--- Reads a font file; the font is named after the file.
---@param path string
---@param faceIndex? integer
---@return CS.Platform.Text.Font
function CS.Platform.Text.Font.LoadFile(path, faceIndex) end

---@param font CS.Platform.Text.Font
---@return boolean
function CS.Platform.Text.Font:RemoveFallback(font) end

--- Rasterises every character of text at that size ahead of use.
---@param text string
---@param pixelSize integer
function CS.Platform.Text.Font:RequestCharactersInTexture(text, pixelSize) end

--- The frame clock scripts and components read.
---@class CS.Platform.Timing.Time
---@field DefaultFixedDeltaTime number
---@field DefaultMaximumDeltaTime number
---@field deltaTime number Scaled seconds of this frame (the fixed step inside a fixed step).
---@field fixedDeltaTime number
---@field fixedTime number Scaled seconds that fixed steps have covered.
---@field fixedTimeAsDouble number
---@field frameCount integer Frames begun since start-up; the first frame is 1.
---@field inFixedTimeStep boolean
---@field isRunningSlowly boolean True when the last frame hit the clamp or ran more fixed steps than fit in real time.
---@field maximumDeltaTime number The longest frame the clock accepts; longer frames are clamped so a stall never causes a burst of fixed steps.
---@field realtimeSinceStartup number Real seconds since the program started (read from the platform clock, never frozen).
---@field realtimeSinceStartupAsDouble number
---@field time number Scaled seconds since start-up, at the start of this frame (the fixed time inside a fixed step).
---@field timeAsDouble number
---@field timeScale number
---@field unscaledDeltaTime number Real seconds of this frame, clamped, unaffected by timeScale.
---@field unscaledTime number
---@field unscaledTimeAsDouble number
CS.Platform.Timing.Time = {}

--- A control that invokes onClick when clicked with the left button while interactable.
---@class CS.Platform.UI.Button : CS.Platform.UI.Selectable
---@field onClick CS.Platform.Events.ControlEvent
---@overload fun(): CS.Platform.UI.Button
CS.Platform.UI.Button = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Button:OnPointerClick(eventData) end

--- The root of a tree of UI elements.
---@class CS.Platform.UI.Canvas : CS.Platform.Scene.Behaviour
---@field isRootCanvas boolean No enabled canvas above it.
---@field overrideSorting boolean A nested canvas with this set is sorted by its own order and layer instead of drawing inside its parent.
---@field pixelPerfect boolean
---@field pixelRect CS.Platform.Mathematics.Rect The area of the target the canvas covers, in pixels (the screen, or its camera's part of its target).
---@field planeDistance number Distance of a camera-mode canvas in front of its camera, in world units.
---@field rectTransform CS.Platform.Scene.RectTransform
---@field referencePixelsPerUnit number
---@field renderMode integer
---@field rootCanvas CS.Platform.UI.Canvas The outermost enabled canvas this one belongs to (itself for a root).
---@field scaleFactor number Screen pixels per canvas unit; the canvas scaler sets it on root canvases.
---@field sortingLayerID integer
---@field sortingLayerName string
---@field sortingOrder integer
---@field worldCamera CS.Platform.Rendering.Camera? The camera of a camera-mode canvas (without one it behaves as an overlay), and the event camera of a world canvas.
---@overload fun(): CS.Platform.UI.Canvas
CS.Platform.UI.Canvas = {}

--- Rebuilds the layout and meshes of every canvas now instead of in the layout phase.
function CS.Platform.UI.Canvas.ForceUpdateCanvases() end

--- An opacity group over a subtree: its alpha multiplies the drawing of every element below it, interactable false makes the controls below it non-interactable, and blocksRaycasts false lets the pointer pass through the elements below it.
---@class CS.Platform.UI.CanvasGroup : CS.Platform.Scene.Behaviour
---@field alpha number
---@field blocksRaycasts boolean
---@field ignoreParentGroups boolean
---@field interactable boolean
---@overload fun(): CS.Platform.UI.CanvasGroup
CS.Platform.UI.CanvasGroup = {}

--- Whether the groups on and above t let controls there be interactable.
---@param t CS.Platform.Scene.Transform
---@return boolean
function CS.Platform.UI.CanvasGroup.AllowsInteraction(t) end

--- Sets the scale factor of the root canvas on its object from the screen size, in the layout phase before layout runs.
---@class CS.Platform.UI.CanvasScaler : CS.Platform.Scene.Behaviour
---@field defaultSpriteDPI number
---@field fallbackScreenDPI number
---@field matchWidthOrHeight number
---@field physicalUnit integer
---@field referencePixelsPerUnit number
---@field referenceResolution CS.System.Numerics.Vector2
---@field scaleFactor number
---@field screenMatchMode integer
---@field uiScaleMode integer
---@overload fun(): CS.Platform.UI.CanvasScaler
CS.Platform.UI.CanvasScaler = {}

--- The scale factor this scaler gives for a screen of screenSize pixels at dpi.
---@param screenSize CS.System.Numerics.Vector2
---@param dpi number
---@return number
function CS.Platform.UI.CanvasScaler:ComputeScaleFactor(screenSize, dpi) end

--- Sizes its own rectangle to the minimum or preferred size of the layout elements on its object.
---@class CS.Platform.UI.ContentSizeFitter : CS.Platform.Scene.Behaviour
---@field horizontalFit integer
---@field verticalFit integer
---@overload fun(): CS.Platform.UI.ContentSizeFitter
CS.Platform.UI.ContentSizeFitter = {}

function CS.Platform.UI.ContentSizeFitter:SetLayoutHorizontal() end

function CS.Platform.UI.ContentSizeFitter:SetLayoutVertical() end

--- A control that picks one of its options.
---@class CS.Platform.UI.Dropdown : CS.Platform.UI.Selectable
---@field IsExpanded boolean True while the list is shown.
---@field ListSortingOrder integer Sorting order of a shown list; the blocker sits one below it.
---@field captionImage CS.Platform.UI.Image?
---@field captionText CS.Platform.UI.Text?
---@field itemImage CS.Platform.UI.Image? The image inside the template's item that shows an option's image.
---@field itemText CS.Platform.UI.Text? The text inside the template's item that shows an option's text.
---@field onValueChanged userdata
---@field options CS.System.Collections.Generic.List_OptionData
---@field shownItems userdata The shown list's items (empty while hidden).
---@field template CS.Platform.Scene.RectTransform? The inactive object the shown list is copied from; it holds a toggle per option.
---@field value integer The index of the chosen option, kept within the options.
---@overload fun(): CS.Platform.UI.Dropdown
CS.Platform.UI.Dropdown = {}

---@param newOptions CS.Platform.UI.OptionData[]|CS.System.Collections.Generic.List_OptionData
---@overload fun(self: CS.Platform.UI.Dropdown, texts: string[]|CS.System.Collections.Generic.List_String)
---@overload fun(self: CS.Platform.UI.Dropdown, images: CS.Platform.Rendering.Sprite[]|CS.System.Collections.Generic.List_Sprite)
function CS.Platform.UI.Dropdown:AddOptions(newOptions) end

function CS.Platform.UI.Dropdown:ClearOptions() end

function CS.Platform.UI.Dropdown:Hide() end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Dropdown:OnPointerClick(eventData) end

function CS.Platform.UI.Dropdown:RefreshShownValue() end

---@param input integer
function CS.Platform.UI.Dropdown:SetValueWithoutNotify(input) end

function CS.Platform.UI.Dropdown:Show() end

--- Base of every drawn UI element.
---@class CS.Platform.UI.Graphic : CS.Platform.Scene.Behaviour
---@field canvas CS.Platform.UI.Canvas? The nearest enabled canvas above or on the element.
---@field canvasRendererColor CS.Platform.Mathematics.Color The colour the element is tinted by now (colour transitions fade it); it multiplies the vertex colours when drawn.
---@field color CS.Platform.Mathematics.Color
---@field defaultGraphicMaterial CS.Platform.Rendering.Material The material used when none is set ("UI/Default").
---@field defaultMaterial CS.Platform.Rendering.Material
---@field depth integer Drawing position within its canvas (higher draws later), or -1 when not drawn.
---@field mainTexture CS.Platform.Rendering.Texture2D The texture the mesh samples.
---@field material CS.Platform.Rendering.Material The material set on the element, or the default one; setting null goes back to the default.
---@field materialForRendering CS.Platform.Rendering.Material The material after the material modifiers on the object answered.
---@field meshRebuildCount integer How many times the mesh was rebuilt (tests and benchmarks watch it).
---@field raycastTarget boolean Whether the pointer can hit this element.
---@field rectTransform CS.Platform.Scene.RectTransform
---@field usesDefaultMaterial boolean True when no material was set (the element draws with its default).
---@field whiteTexture CS.Platform.Rendering.Texture2D A 1 x 1 white texture, drawn when an element has no texture of its own.
CS.Platform.UI.Graphic = {}

---@param alpha number
---@param duration number
---@param ignoreTimeScale boolean
function CS.Platform.UI.Graphic:CrossFadeAlpha(alpha, duration, ignoreTimeScale) end

--- Fades the tint to targetColor over duration seconds.
---@param targetColor CS.Platform.Mathematics.Color
---@param duration number
---@param ignoreTimeScale boolean
---@param useAlpha boolean
---@param useRGB? boolean
function CS.Platform.UI.Graphic:CrossFadeColor(targetColor, duration, ignoreTimeScale, useAlpha, useRGB) end

--- The rectangle the mesh covers, in the element's space.
---@return CS.Platform.Mathematics.Rect
function CS.Platform.UI.Graphic:GetPixelAdjustedRect() end

--- Whether screenPoint (target pixels) is on this element.
---@param screenPoint CS.System.Numerics.Vector2
---@return boolean
function CS.Platform.UI.Graphic:Raycast(screenPoint) end

--- Rebuilds what is dirty now (the layout phase does this for every queued element).
function CS.Platform.UI.Graphic:Rebuild() end

function CS.Platform.UI.Graphic:SetAllDirty() end

--- Sets the tint at once.
---@param tint CS.Platform.Mathematics.Color
function CS.Platform.UI.Graphic:SetCanvasRendererColor(tint) end

function CS.Platform.UI.Graphic:SetLayoutDirty() end

function CS.Platform.UI.Graphic:SetMaterialDirty() end

--- Sets the rectangle to the natural size of the content (sprites); the base does nothing.
function CS.Platform.UI.Graphic:SetNativeSize() end

function CS.Platform.UI.Graphic:SetVerticesDirty() end

--- Lays its children out in cells of cellSize, filling rows or columns from a chosen corner.
---@class CS.Platform.UI.GridLayoutGroup : CS.Platform.UI.LayoutGroup
---@field cellSize CS.System.Numerics.Vector2
---@field constraint integer
---@field constraintCount integer Columns or rows for the fixed constraints; at least 1.
---@field spacing CS.System.Numerics.Vector2
---@field startAxis integer
---@field startCorner integer
---@overload fun(): CS.Platform.UI.GridLayoutGroup
CS.Platform.UI.GridLayoutGroup = {}

function CS.Platform.UI.GridLayoutGroup:CalculateLayoutInputHorizontal() end

function CS.Platform.UI.GridLayoutGroup:CalculateLayoutInputVertical() end

function CS.Platform.UI.GridLayoutGroup:SetLayoutHorizontal() end

function CS.Platform.UI.GridLayoutGroup:SetLayoutVertical() end

--- Lays its children out left to right.
---@class CS.Platform.UI.HorizontalLayoutGroup : CS.Platform.UI.HorizontalOrVerticalLayoutGroup
---@overload fun(): CS.Platform.UI.HorizontalLayoutGroup
CS.Platform.UI.HorizontalLayoutGroup = {}

function CS.Platform.UI.HorizontalLayoutGroup:CalculateLayoutInputHorizontal() end

function CS.Platform.UI.HorizontalLayoutGroup:CalculateLayoutInputVertical() end

function CS.Platform.UI.HorizontalLayoutGroup:SetLayoutHorizontal() end

function CS.Platform.UI.HorizontalLayoutGroup:SetLayoutVertical() end

--- Lays children out in a row or a column with spacing.
---@class CS.Platform.UI.HorizontalOrVerticalLayoutGroup : CS.Platform.UI.LayoutGroup
---@field childControlHeight boolean
---@field childControlWidth boolean
---@field childForceExpandHeight boolean
---@field childForceExpandWidth boolean
---@field spacing number
CS.Platform.UI.HorizontalOrVerticalLayoutGroup = {}

--- Shows a sprite: stretched (simple), nine-sliced by the sprite's borders (sliced), repeated (tiled) or partly shown (filled: horizontally, vertically or radially over 90, 180 or 360 degrees from an origin, clockwise or not).
---@class CS.Platform.UI.Image : CS.Platform.UI.Graphic
---@field fillAmount number How much of a filled image shows, 0 to 1.
---@field fillCenter boolean
---@field fillClockwise boolean
---@field fillMethod integer
---@field fillOrigin integer Where filling starts: a value of the origin enumeration that matches fillMethod.
---@field flexibleHeight number
---@field flexibleWidth number
---@field hasBorder boolean
---@field layoutPriority integer
---@field mainTexture CS.Platform.Rendering.Texture2D The texture the mesh samples.
---@field minHeight number
---@field minWidth number
---@field overrideSprite CS.Platform.Rendering.Sprite? Shown instead of sprite while set (sprite-swap transitions use it).
---@field pixelsPerUnit number Sprite pixels per canvas unit.
---@field pixelsPerUnitMultiplier number
---@field preferredHeight number
---@field preferredWidth number
---@field preserveAspect boolean
---@field sprite CS.Platform.Rendering.Sprite?
---@field type integer
---@overload fun(): CS.Platform.UI.Image
CS.Platform.UI.Image = {}

function CS.Platform.UI.Image:CalculateLayoutInputHorizontal() end

function CS.Platform.UI.Image:CalculateLayoutInputVertical() end

--- Sets the rectangle to the natural size of the content (sprites); the base does nothing.
function CS.Platform.UI.Image:SetNativeSize() end

--- Overrides the layout sizes of its object (negative values leave them to others), or takes it out of layout.
---@class CS.Platform.UI.LayoutElement : CS.Platform.Scene.Behaviour
---@field flexibleHeight number
---@field flexibleWidth number
---@field ignoreLayout boolean
---@field layoutPriority integer
---@field minHeight number
---@field minWidth number
---@field preferredHeight number
---@field preferredWidth number
---@overload fun(): CS.Platform.UI.LayoutElement
CS.Platform.UI.LayoutElement = {}

function CS.Platform.UI.LayoutElement:CalculateLayoutInputHorizontal() end

function CS.Platform.UI.LayoutElement:CalculateLayoutInputVertical() end

--- Base of the layout groups: places and sizes the active children of its rectangle (those not ignoring layout) inside its padding, and reports the sizes it needs to its own parent.
---@class CS.Platform.UI.LayoutGroup : CS.Platform.Scene.Behaviour
---@field childAlignment integer
---@field flexibleHeight number
---@field flexibleWidth number
---@field layoutPriority integer
---@field minHeight number
---@field minWidth number
---@field padding userdata
---@field preferredHeight number
---@field preferredWidth number
---@field rectTransform CS.Platform.Scene.RectTransform
CS.Platform.UI.LayoutGroup = {}

function CS.Platform.UI.LayoutGroup:CalculateLayoutInputHorizontal() end

function CS.Platform.UI.LayoutGroup:CalculateLayoutInputVertical() end

function CS.Platform.UI.LayoutGroup:SetLayoutHorizontal() end

function CS.Platform.UI.LayoutGroup:SetLayoutVertical() end

--- Queues layout rebuilds and runs them.
---@class CS.Platform.UI.LayoutRebuilder
CS.Platform.UI.LayoutRebuilder = {}

--- Rebuilds the layout under layoutRoot now.
---@param layoutRoot CS.Platform.Scene.RectTransform
function CS.Platform.UI.LayoutRebuilder.ForceRebuildLayoutImmediate(layoutRoot) end

--- Asks for the layout that rect takes part in to be rebuilt in the next layout phase.
---@param rect CS.Platform.Scene.RectTransform
function CS.Platform.UI.LayoutRebuilder.MarkLayoutForRebuild(rect) end

--- Reads the layout sizes of a rectangle from the layout elements on its object.
---@class CS.Platform.UI.LayoutUtility
CS.Platform.UI.LayoutUtility = {}

---@param rect CS.Platform.Scene.RectTransform
---@return number
function CS.Platform.UI.LayoutUtility.GetFlexibleHeight(rect) end

---@param rect CS.Platform.Scene.RectTransform
---@param axis integer
---@return number
function CS.Platform.UI.LayoutUtility.GetFlexibleSize(rect, axis) end

---@param rect CS.Platform.Scene.RectTransform
---@return number
function CS.Platform.UI.LayoutUtility.GetFlexibleWidth(rect) end

--- The value of the highest-priority element that has an opinion (0 or more); ties take the largest.
---@param rect CS.Platform.Scene.RectTransform
---@param property fun(arg: userdata): number
---@param defaultValue number
---@return number
function CS.Platform.UI.LayoutUtility.GetLayoutProperty(rect, property, defaultValue) end

---@param rect CS.Platform.Scene.RectTransform
---@return number
function CS.Platform.UI.LayoutUtility.GetMinHeight(rect) end

---@param rect CS.Platform.Scene.RectTransform
---@param axis integer
---@return number
function CS.Platform.UI.LayoutUtility.GetMinSize(rect, axis) end

---@param rect CS.Platform.Scene.RectTransform
---@return number
function CS.Platform.UI.LayoutUtility.GetMinWidth(rect) end

---@param rect CS.Platform.Scene.RectTransform
---@return number
function CS.Platform.UI.LayoutUtility.GetPreferredHeight(rect) end

---@param rect CS.Platform.Scene.RectTransform
---@param axis integer
---@return number
function CS.Platform.UI.LayoutUtility.GetPreferredSize(rect, axis) end

---@param rect CS.Platform.Scene.RectTransform
---@return number
function CS.Platform.UI.LayoutUtility.GetPreferredWidth(rect) end

--- Clips the elements below it to the rectangle of the graphic on its object.
---@class CS.Platform.UI.Mask : CS.Platform.Scene.Behaviour
---@field graphic CS.Platform.UI.Graphic?
---@field rectTransform CS.Platform.Scene.RectTransform
---@field showMaskGraphic boolean
---@overload fun(): CS.Platform.UI.Mask
CS.Platform.UI.Mask = {}

---@return boolean
function CS.Platform.UI.Mask:MaskEnabled() end

--- One option of a drop-down: a text and an optional image.
---@class CS.Platform.UI.OptionData
---@field image CS.Platform.Rendering.Sprite?
---@field text string
---@overload fun(): CS.Platform.UI.OptionData
---@overload fun(text: string): CS.Platform.UI.OptionData
---@overload fun(image: CS.Platform.Rendering.Sprite): CS.Platform.UI.OptionData
---@overload fun(text: string, image: CS.Platform.Rendering.Sprite?): CS.Platform.UI.OptionData
CS.Platform.UI.OptionData = {}

--- Shows a whole texture (or the part uvRect picks, in texture fractions) over its rectangle.
---@class CS.Platform.UI.RawImage : CS.Platform.UI.Graphic
---@field mainTexture CS.Platform.Rendering.Texture2D The texture the mesh samples.
---@field texture CS.Platform.Rendering.Texture2D? The texture to show; a render texture is shown through its texture.
---@field uvRect CS.Platform.Mathematics.Rect
---@overload fun(): CS.Platform.UI.RawImage
CS.Platform.UI.RawImage = {}

--- Sets the rectangle to the natural size of the content (sprites); the base does nothing.
function CS.Platform.UI.RawImage:SetNativeSize() end

--- Clips the elements below it to its rectangle, shrunk by padding (left, bottom, right, top).
---@class CS.Platform.UI.RectMask2D : CS.Platform.Scene.Behaviour
---@field padding CS.System.Numerics.Vector4
---@field rectTransform CS.Platform.Scene.RectTransform
---@overload fun(): CS.Platform.UI.RectMask2D
CS.Platform.UI.RectMask2D = {}

---@enum CS.Platform.UI.RenderMode
CS.Platform.UI.RenderMode = {
---     Drawn over everything, in screen pixels.
    ScreenSpaceOverlay = 0,
---     Drawn by a camera, on a plane in front of it filling its view.
    ScreenSpaceCamera = 1,
---     A rectangle in the world, drawn by cameras like a sprite.
    WorldSpace = 2,
}

--- A scroll view: dragging or the wheel moves content inside viewport (or its own rectangle).
---@class CS.Platform.UI.ScrollRect : CS.Platform.Scene.Behaviour
---@field content CS.Platform.Scene.RectTransform?
---@field decelerationRate number Fraction of the velocity kept after one second.
---@field elasticity number Seconds the elastic spring takes to bring the content back.
---@field horizontal boolean
---@field horizontalNormalizedPosition number
---@field inertia boolean
---@field isDragging boolean
---@field movementType integer
---@field normalizedPosition CS.System.Numerics.Vector2 0 at the left or bottom end, 1 at the right or top end.
---@field onValueChanged userdata
---@field scrollSensitivity number Canvas units per wheel step.
---@field velocity CS.System.Numerics.Vector2 Canvas units per second the content moves by itself.
---@field vertical boolean
---@field verticalNormalizedPosition number
---@field viewport CS.Platform.Scene.RectTransform?
---@overload fun(): CS.Platform.UI.ScrollRect
CS.Platform.UI.ScrollRect = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.ScrollRect:OnBeginDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.ScrollRect:OnDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.ScrollRect:OnEndDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.ScrollRect:OnInitializePotentialDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.ScrollRect:OnScroll(eventData) end

function CS.Platform.UI.ScrollRect:StopMovement() end

--- Base of the controls: tracks whether the pointer is over it and pressing it, and shows its state (normal, highlighted, pressed, disabled) through a colour tint of targetGraphic or a sprite swap of its image.
---@class CS.Platform.UI.Selectable : CS.Platform.Scene.Behaviour
---@field colors userdata
---@field currentSelectionState integer The state shown now.
---@field image CS.Platform.UI.Image?
---@field interactable boolean
---@field spriteState userdata
---@field targetGraphic CS.Platform.UI.Graphic? The graphic tinted by the transition (by default the graphic on the same object).
---@field transition integer
---@overload fun(): CS.Platform.UI.Selectable
CS.Platform.UI.Selectable = {}

--- Interactable itself and allowed by every opacity group above it.
---@return boolean
function CS.Platform.UI.Selectable:IsInteractable() end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Selectable:OnPointerDown(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Selectable:OnPointerEnter(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Selectable:OnPointerExit(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Selectable:OnPointerUp(eventData) end

--- A control for a number between minValue and maxValue.
---@class CS.Platform.UI.Slider : CS.Platform.UI.Selectable
---@field direction integer
---@field fillRect CS.Platform.Scene.RectTransform?
---@field handleRect CS.Platform.Scene.RectTransform?
---@field maxValue number
---@field minValue number
---@field normalizedValue number
---@field onValueChanged CS.Platform.Events.ControlEvent_Single
---@field value number
---@field wholeNumbers boolean
---@overload fun(): CS.Platform.UI.Slider
CS.Platform.UI.Slider = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Slider:OnDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Slider:OnInitializePotentialDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Slider:OnPointerDown(eventData) end

---@param input number
function CS.Platform.UI.Slider:SetValueWithoutNotify(input) end

--- Shows a string in a font, laid out in its rectangle by the text generator: size, line spacing, alignment, wrapping and truncation, best fit, rich colour, size, bold and italic tags.
---@class CS.Platform.UI.Text : CS.Platform.UI.Graphic
---@field alignment integer
---@field cachedTextGenerator userdata The generator of the shown mesh (its lines and glyphs are those drawn).
---@field cachedTextGeneratorForLayout userdata The generator used for preferred sizes.
---@field flexibleHeight number
---@field flexibleWidth number
---@field font CS.Platform.Text.Font?
---@field fontSize integer
---@field fontStyle integer
---@field horizontalOverflow integer
---@field layoutPriority integer
---@field lineSpacing number
---@field mainTexture CS.Platform.Rendering.Texture2D The texture the mesh samples.
---@field minHeight number
---@field minWidth number
---@field pixelsPerUnit number Screen pixels per canvas unit the glyphs are rasterised for.
---@field preferredHeight number
---@field preferredWidth number
---@field resizeTextForBestFit boolean
---@field resizeTextMaxSize integer
---@field resizeTextMinSize integer
---@field supportRichText boolean
---@field text string
---@field verticalOverflow integer
---@overload fun(): CS.Platform.UI.Text
CS.Platform.UI.Text = {}

function CS.Platform.UI.Text:CalculateLayoutInputHorizontal() end

function CS.Platform.UI.Text:CalculateLayoutInputVertical() end

--- The settings the generator runs with for a rectangle of extents (the rectangle's own position is used for the mesh).
---@param extents CS.System.Numerics.Vector2
---@return userdata
function CS.Platform.UI.Text:GetGenerationSettings(extents) end

--- A control that switches on and off when clicked, shows its state through graphic (a check mark, faded in and out) and invokes onValueChanged with the new state.
---@class CS.Platform.UI.Toggle : CS.Platform.UI.Selectable
---@field graphic CS.Platform.UI.Graphic? Shown while on.
---@field group CS.Platform.UI.ToggleGroup?
---@field isOn boolean
---@field onValueChanged userdata
---@field toggleTransition integer
---@overload fun(): CS.Platform.UI.Toggle
CS.Platform.UI.Toggle = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Platform.UI.Toggle:OnPointerClick(eventData) end

---@param value boolean
function CS.Platform.UI.Toggle:SetIsOnWithoutNotify(value) end

--- Keeps at most one of its toggles on; with allowSwitchOff false, one stays on once any was.
---@class CS.Platform.UI.ToggleGroup : CS.Platform.Scene.Behaviour
---@field allowSwitchOff boolean
---@overload fun(): CS.Platform.UI.ToggleGroup
CS.Platform.UI.ToggleGroup = {}

---@return userdata
function CS.Platform.UI.ToggleGroup:ActiveToggles() end

---@return boolean
function CS.Platform.UI.ToggleGroup:AnyTogglesOn() end

--- Leaves one toggle on when switching off is not allowed and none is.
function CS.Platform.UI.ToggleGroup:EnsureValidState() end

---@return CS.Platform.UI.Toggle?
function CS.Platform.UI.ToggleGroup:GetFirstActiveToggle() end

--- Turns the other toggles off because toggle was turned on.
---@param toggle CS.Platform.UI.Toggle
---@param sendCallback? boolean
function CS.Platform.UI.ToggleGroup:NotifyToggleOn(toggle, sendCallback) end

---@param sendCallback? boolean
function CS.Platform.UI.ToggleGroup:SetAllTogglesOff(sendCallback) end

--- Lays its children out top to bottom.
---@class CS.Platform.UI.VerticalLayoutGroup : CS.Platform.UI.HorizontalOrVerticalLayoutGroup
---@overload fun(): CS.Platform.UI.VerticalLayoutGroup
CS.Platform.UI.VerticalLayoutGroup = {}

function CS.Platform.UI.VerticalLayoutGroup:CalculateLayoutInputHorizontal() end

function CS.Platform.UI.VerticalLayoutGroup:CalculateLayoutInputVertical() end

function CS.Platform.UI.VerticalLayoutGroup:SetLayoutHorizontal() end

function CS.Platform.UI.VerticalLayoutGroup:SetLayoutVertical() end

---@class CS.System.Collections.Generic.Dictionary_Material_Material
---@field Capacity integer
---@field Comparer userdata
---@field Count integer
---@field Keys userdata
---@field Values userdata
---@field [CS.Platform.Rendering.Material] CS.Platform.Rendering.Material
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.Dictionary_Material_Material
---@overload fun(dictionary: userdata): CS.System.Collections.Generic.Dictionary_Material_Material
---@overload fun(dictionary: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_Material_Material
---@overload fun(collection: userdata): CS.System.Collections.Generic.Dictionary_Material_Material
---@overload fun(collection: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_Material_Material
---@overload fun(comparer: userdata?): CS.System.Collections.Generic.Dictionary_Material_Material
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_Material_Material
---@overload fun(capacity: integer, comparer: userdata?): CS.System.Collections.Generic.Dictionary_Material_Material
CS.System.Collections.Generic.Dictionary_Material_Material = {}

---@param key CS.Platform.Rendering.Material
---@param value CS.Platform.Rendering.Material
function CS.System.Collections.Generic.Dictionary_Material_Material:Add(key, value) end

function CS.System.Collections.Generic.Dictionary_Material_Material:Clear() end

---@param key CS.Platform.Rendering.Material
---@return boolean
function CS.System.Collections.Generic.Dictionary_Material_Material:ContainsKey(key) end

---@param value CS.Platform.Rendering.Material
---@return boolean
function CS.System.Collections.Generic.Dictionary_Material_Material:ContainsValue(value) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.Dictionary_Material_Material:EnsureCapacity(capacity) end

---@return userdata
function CS.System.Collections.Generic.Dictionary_Material_Material:GetEnumerator() end

---@param sender any
function CS.System.Collections.Generic.Dictionary_Material_Material:OnDeserialization(sender) end

---@param key CS.Platform.Rendering.Material
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_Material_Material, key: CS.Platform.Rendering.Material): boolean, CS.Platform.Rendering.Material
function CS.System.Collections.Generic.Dictionary_Material_Material:Remove(key) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_Material_Material, capacity: integer)
function CS.System.Collections.Generic.Dictionary_Material_Material:TrimExcess() end

---@param key CS.Platform.Rendering.Material
---@param value CS.Platform.Rendering.Material
---@return boolean
function CS.System.Collections.Generic.Dictionary_Material_Material:TryAdd(key, value) end

---@param key CS.Platform.Rendering.Material
---@return boolean
---@return CS.Platform.Rendering.Material value
function CS.System.Collections.Generic.Dictionary_Material_Material:TryGetValue(key) end

---@class CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
---@field Capacity integer
---@field Comparer userdata
---@field Count integer
---@field Keys userdata
---@field Values userdata
---@field [string] CS.Vireo.AbstractResourceLoader
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
---@overload fun(dictionary: userdata): CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
---@overload fun(dictionary: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
---@overload fun(collection: userdata): CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
---@overload fun(collection: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
---@overload fun(comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
---@overload fun(capacity: integer, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader = {}

---@param key string
---@param value CS.Vireo.AbstractResourceLoader
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:Add(key, value) end

function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:Clear() end

---@param key string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:ContainsKey(key) end

---@param value CS.Vireo.AbstractResourceLoader
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:ContainsValue(value) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:EnsureCapacity(capacity) end

---@return userdata
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:GetEnumerator() end

---@param sender any
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:OnDeserialization(sender) end

---@param key string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader, key: string): boolean, CS.Vireo.AbstractResourceLoader
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:Remove(key) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader, capacity: integer)
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:TrimExcess() end

---@param key string
---@param value CS.Vireo.AbstractResourceLoader
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:TryAdd(key, value) end

---@param key string
---@return boolean
---@return CS.Vireo.AbstractResourceLoader value
function CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader:TryGetValue(key) end

---@class CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@field Capacity integer
---@field Comparer userdata
---@field Count integer
---@field Keys userdata
---@field Values userdata
---@field [string] CS.System.Collections.Generic.List_MsgTipData
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@overload fun(dictionary: userdata): CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@overload fun(dictionary: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@overload fun(collection: userdata): CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@overload fun(collection: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@overload fun(comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@overload fun(capacity: integer, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
CS.System.Collections.Generic.Dictionary_String_List_MsgTipData = {}

---@param key string
---@param value userdata[]|CS.System.Collections.Generic.List_MsgTipData
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:Add(key, value) end

function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:Clear() end

---@param key string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:ContainsKey(key) end

---@param value userdata[]|CS.System.Collections.Generic.List_MsgTipData
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:ContainsValue(value) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:EnsureCapacity(capacity) end

---@return userdata
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:GetEnumerator() end

---@param sender any
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:OnDeserialization(sender) end

---@param key string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_List_MsgTipData, key: string): boolean, CS.System.Collections.Generic.List_MsgTipData
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:Remove(key) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_List_MsgTipData, capacity: integer)
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:TrimExcess() end

---@param key string
---@param value userdata[]|CS.System.Collections.Generic.List_MsgTipData
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:TryAdd(key, value) end

---@param key string
---@return boolean
---@return CS.System.Collections.Generic.List_MsgTipData value
function CS.System.Collections.Generic.Dictionary_String_List_MsgTipData:TryGetValue(key) end

---@class CS.System.Collections.Generic.Dictionary_String_MsgTip
---@field Capacity integer
---@field Comparer userdata
---@field Count integer
---@field Keys userdata
---@field Values userdata
---@field [string] CS.Vireo.UI.MsgTip
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.Dictionary_String_MsgTip
---@overload fun(dictionary: userdata): CS.System.Collections.Generic.Dictionary_String_MsgTip
---@overload fun(dictionary: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_MsgTip
---@overload fun(collection: userdata): CS.System.Collections.Generic.Dictionary_String_MsgTip
---@overload fun(collection: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_MsgTip
---@overload fun(comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_MsgTip
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_String_MsgTip
---@overload fun(capacity: integer, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_MsgTip
CS.System.Collections.Generic.Dictionary_String_MsgTip = {}

---@param key string
---@param value CS.Vireo.UI.MsgTip
function CS.System.Collections.Generic.Dictionary_String_MsgTip:Add(key, value) end

function CS.System.Collections.Generic.Dictionary_String_MsgTip:Clear() end

---@param key string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_MsgTip:ContainsKey(key) end

---@param value CS.Vireo.UI.MsgTip
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_MsgTip:ContainsValue(value) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.Dictionary_String_MsgTip:EnsureCapacity(capacity) end

---@return userdata
function CS.System.Collections.Generic.Dictionary_String_MsgTip:GetEnumerator() end

---@param sender any
function CS.System.Collections.Generic.Dictionary_String_MsgTip:OnDeserialization(sender) end

---@param key string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_MsgTip, key: string): boolean, CS.Vireo.UI.MsgTip
function CS.System.Collections.Generic.Dictionary_String_MsgTip:Remove(key) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_MsgTip, capacity: integer)
function CS.System.Collections.Generic.Dictionary_String_MsgTip:TrimExcess() end

---@param key string
---@param value CS.Vireo.UI.MsgTip
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_MsgTip:TryAdd(key, value) end

---@param key string
---@return boolean
---@return CS.Vireo.UI.MsgTip value
function CS.System.Collections.Generic.Dictionary_String_MsgTip:TryGetValue(key) end

---@class CS.System.Collections.Generic.Dictionary_String_Object
---@field Capacity integer
---@field Comparer userdata
---@field Count integer
---@field Keys userdata
---@field Values userdata
---@field [string] any
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.Dictionary_String_Object
---@overload fun(dictionary: userdata): CS.System.Collections.Generic.Dictionary_String_Object
---@overload fun(dictionary: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_Object
---@overload fun(collection: userdata): CS.System.Collections.Generic.Dictionary_String_Object
---@overload fun(collection: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_Object
---@overload fun(comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_Object
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_String_Object
---@overload fun(capacity: integer, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_Object
CS.System.Collections.Generic.Dictionary_String_Object = {}

---@param key string
---@param value any
function CS.System.Collections.Generic.Dictionary_String_Object:Add(key, value) end

function CS.System.Collections.Generic.Dictionary_String_Object:Clear() end

---@param key string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_Object:ContainsKey(key) end

---@param value any
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_Object:ContainsValue(value) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.Dictionary_String_Object:EnsureCapacity(capacity) end

---@return userdata
function CS.System.Collections.Generic.Dictionary_String_Object:GetEnumerator() end

---@param sender any
function CS.System.Collections.Generic.Dictionary_String_Object:OnDeserialization(sender) end

---@param key string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_Object, key: string): boolean, any
function CS.System.Collections.Generic.Dictionary_String_Object:Remove(key) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_Object, capacity: integer)
function CS.System.Collections.Generic.Dictionary_String_Object:TrimExcess() end

---@param key string
---@param value any
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_Object:TryAdd(key, value) end

---@param key string
---@return boolean
---@return any value
function CS.System.Collections.Generic.Dictionary_String_Object:TryGetValue(key) end

---@class CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@field Capacity integer
---@field Comparer userdata
---@field Count integer
---@field Keys userdata
---@field Values userdata
---@field [string] CS.Ext.AppStoreIAP.SkuDetail
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(dictionary: userdata): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(dictionary: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(collection: userdata): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(collection: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(capacity: integer, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_SkuDetail
CS.System.Collections.Generic.Dictionary_String_SkuDetail = {}

---@param key string
---@param value CS.Ext.AppStoreIAP.SkuDetail
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:Add(key, value) end

function CS.System.Collections.Generic.Dictionary_String_SkuDetail:Clear() end

---@param key string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:ContainsKey(key) end

---@param value CS.Ext.AppStoreIAP.SkuDetail
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:ContainsValue(value) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:EnsureCapacity(capacity) end

---@return userdata
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:GetEnumerator() end

---@param sender any
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:OnDeserialization(sender) end

---@param key string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_SkuDetail, key: string): boolean, CS.Ext.AppStoreIAP.SkuDetail
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:Remove(key) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_SkuDetail, capacity: integer)
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:TrimExcess() end

---@param key string
---@param value CS.Ext.AppStoreIAP.SkuDetail
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:TryAdd(key, value) end

---@param key string
---@return boolean
---@return CS.Ext.AppStoreIAP.SkuDetail value
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:TryGetValue(key) end

---@class CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@field Capacity integer
---@field Comparer userdata
---@field Count integer
---@field Keys userdata
---@field Values userdata
---@field [string] CS.Ext.GoogleIAP.SkuDetail
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(dictionary: userdata): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(dictionary: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(collection: userdata): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(collection: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_String_SkuDetail
---@overload fun(capacity: integer, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_SkuDetail
CS.System.Collections.Generic.Dictionary_String_SkuDetail = {}

---@param key string
---@param value CS.Ext.GoogleIAP.SkuDetail
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:Add(key, value) end

function CS.System.Collections.Generic.Dictionary_String_SkuDetail:Clear() end

---@param key string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:ContainsKey(key) end

---@param value CS.Ext.GoogleIAP.SkuDetail
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:ContainsValue(value) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:EnsureCapacity(capacity) end

---@return userdata
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:GetEnumerator() end

---@param sender any
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:OnDeserialization(sender) end

---@param key string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_SkuDetail, key: string): boolean, CS.Ext.GoogleIAP.SkuDetail
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:Remove(key) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_SkuDetail, capacity: integer)
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:TrimExcess() end

---@param key string
---@param value CS.Ext.GoogleIAP.SkuDetail
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:TryAdd(key, value) end

---@param key string
---@return boolean
---@return CS.Ext.GoogleIAP.SkuDetail value
function CS.System.Collections.Generic.Dictionary_String_SkuDetail:TryGetValue(key) end

---@class CS.System.Collections.Generic.Dictionary_String_String
---@field Capacity integer
---@field Comparer userdata
---@field Count integer
---@field Keys userdata
---@field Values userdata
---@field [string] string
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.Dictionary_String_String
---@overload fun(dictionary: userdata): CS.System.Collections.Generic.Dictionary_String_String
---@overload fun(dictionary: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_String
---@overload fun(collection: userdata): CS.System.Collections.Generic.Dictionary_String_String
---@overload fun(collection: userdata, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_String
---@overload fun(comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_String
---@overload fun(capacity: integer): CS.System.Collections.Generic.Dictionary_String_String
---@overload fun(capacity: integer, comparer: userdata?): CS.System.Collections.Generic.Dictionary_String_String
CS.System.Collections.Generic.Dictionary_String_String = {}

---@param key string
---@param value string
function CS.System.Collections.Generic.Dictionary_String_String:Add(key, value) end

function CS.System.Collections.Generic.Dictionary_String_String:Clear() end

---@param key string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_String:ContainsKey(key) end

---@param value string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_String:ContainsValue(value) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.Dictionary_String_String:EnsureCapacity(capacity) end

---@return userdata
function CS.System.Collections.Generic.Dictionary_String_String:GetEnumerator() end

---@param sender any
function CS.System.Collections.Generic.Dictionary_String_String:OnDeserialization(sender) end

---@param key string
---@return boolean
---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_String, key: string): boolean, string
function CS.System.Collections.Generic.Dictionary_String_String:Remove(key) end

---@overload fun(self: CS.System.Collections.Generic.Dictionary_String_String, capacity: integer)
function CS.System.Collections.Generic.Dictionary_String_String:TrimExcess() end

---@param key string
---@param value string
---@return boolean
function CS.System.Collections.Generic.Dictionary_String_String:TryAdd(key, value) end

---@param key string
---@return boolean
---@return string value
function CS.System.Collections.Generic.Dictionary_String_String:TryGetValue(key) end

---@class CS.System.Collections.Generic.List_AnimationClip
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Animation.AnimationClip
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_AnimationClip
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_AnimationClip
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_AnimationClip
CS.System.Collections.Generic.List_AnimationClip = {}

---@param item CS.Platform.Animation.AnimationClip
function CS.System.Collections.Generic.List_AnimationClip:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_AnimationClip:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_AnimationClip:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Animation.AnimationClip
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, item: CS.Platform.Animation.AnimationClip): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, item: CS.Platform.Animation.AnimationClip, comparer: userdata?): integer
function CS.System.Collections.Generic.List_AnimationClip:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_AnimationClip:Clear() end

---@param item CS.Platform.Animation.AnimationClip
---@return boolean
function CS.System.Collections.Generic.List_AnimationClip:Contains(item) end

---@param index integer
---@param array CS.Platform.Animation.AnimationClip[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, array: CS.Platform.Animation.AnimationClip[])
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, array: CS.Platform.Animation.AnimationClip[], arrayIndex: integer)
function CS.System.Collections.Generic.List_AnimationClip:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_AnimationClip:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Animation.AnimationClip): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimationClip:Exists(match) end

---@param match fun(obj: CS.Platform.Animation.AnimationClip): boolean
---@return CS.Platform.Animation.AnimationClip?
function CS.System.Collections.Generic.List_AnimationClip:Find(match) end

---@param match fun(obj: CS.Platform.Animation.AnimationClip): boolean
---@return CS.System.Collections.Generic.List_AnimationClip
function CS.System.Collections.Generic.List_AnimationClip:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimationClip): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimationClip): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, match: fun(obj: CS.Platform.Animation.AnimationClip): boolean): integer
function CS.System.Collections.Generic.List_AnimationClip:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Animation.AnimationClip): boolean
---@return CS.Platform.Animation.AnimationClip?
function CS.System.Collections.Generic.List_AnimationClip:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimationClip): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimationClip): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, match: fun(obj: CS.Platform.Animation.AnimationClip): boolean): integer
function CS.System.Collections.Generic.List_AnimationClip:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Animation.AnimationClip)
function CS.System.Collections.Generic.List_AnimationClip:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_AnimationClip:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_AnimationClip
function CS.System.Collections.Generic.List_AnimationClip:GetRange(index, count) end

---@param item CS.Platform.Animation.AnimationClip
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, item: CS.Platform.Animation.AnimationClip, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, item: CS.Platform.Animation.AnimationClip, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimationClip:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Animation.AnimationClip
function CS.System.Collections.Generic.List_AnimationClip:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_AnimationClip:InsertRange(index, collection) end

---@param item CS.Platform.Animation.AnimationClip
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, item: CS.Platform.Animation.AnimationClip, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, item: CS.Platform.Animation.AnimationClip, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimationClip:LastIndexOf(item) end

---@param item CS.Platform.Animation.AnimationClip
---@return boolean
function CS.System.Collections.Generic.List_AnimationClip:Remove(item) end

---@param match fun(obj: CS.Platform.Animation.AnimationClip): boolean
---@return integer
function CS.System.Collections.Generic.List_AnimationClip:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_AnimationClip:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_AnimationClip:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, index: integer, count: integer)
function CS.System.Collections.Generic.List_AnimationClip:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_AnimationClip
function CS.System.Collections.Generic.List_AnimationClip:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, comparison: fun(x: CS.Platform.Animation.AnimationClip, y: CS.Platform.Animation.AnimationClip): integer)
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClip, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_AnimationClip:Sort() end

---@return CS.Platform.Animation.AnimationClip[]
function CS.System.Collections.Generic.List_AnimationClip:ToArray() end

function CS.System.Collections.Generic.List_AnimationClip:TrimExcess() end

---@param match fun(obj: CS.Platform.Animation.AnimationClip): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimationClip:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_AnimationClipCurve
---@field Capacity integer
---@field Count integer
---@field [integer] userdata
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_AnimationClipCurve
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_AnimationClipCurve
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_AnimationClipCurve
CS.System.Collections.Generic.List_AnimationClipCurve = {}

---@param item userdata
function CS.System.Collections.Generic.List_AnimationClipCurve:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_AnimationClipCurve:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_AnimationClipCurve:AsReadOnly() end

---@param index integer
---@param count integer
---@param item userdata
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, item: userdata): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, item: userdata, comparer: userdata?): integer
function CS.System.Collections.Generic.List_AnimationClipCurve:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_AnimationClipCurve:Clear() end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_AnimationClipCurve:Contains(item) end

---@param index integer
---@param array userdata[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, array: userdata[])
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, array: userdata[], arrayIndex: integer)
function CS.System.Collections.Generic.List_AnimationClipCurve:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_AnimationClipCurve:EnsureCapacity(capacity) end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimationClipCurve:Exists(match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_AnimationClipCurve:Find(match) end

---@param match fun(obj: userdata): boolean
---@return CS.System.Collections.Generic.List_AnimationClipCurve
function CS.System.Collections.Generic.List_AnimationClipCurve:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_AnimationClipCurve:FindIndex(startIndex, count, match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_AnimationClipCurve:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_AnimationClipCurve:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: userdata)
function CS.System.Collections.Generic.List_AnimationClipCurve:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_AnimationClipCurve:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_AnimationClipCurve
function CS.System.Collections.Generic.List_AnimationClipCurve:GetRange(index, count) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimationClipCurve:IndexOf(item) end

---@param index integer
---@param item userdata
function CS.System.Collections.Generic.List_AnimationClipCurve:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_AnimationClipCurve:InsertRange(index, collection) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimationClipCurve:LastIndexOf(item) end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_AnimationClipCurve:Remove(item) end

---@param match fun(obj: userdata): boolean
---@return integer
function CS.System.Collections.Generic.List_AnimationClipCurve:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_AnimationClipCurve:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_AnimationClipCurve:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, index: integer, count: integer)
function CS.System.Collections.Generic.List_AnimationClipCurve:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_AnimationClipCurve
function CS.System.Collections.Generic.List_AnimationClipCurve:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, comparison: fun(x: userdata, y: userdata): integer)
---@overload fun(self: CS.System.Collections.Generic.List_AnimationClipCurve, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_AnimationClipCurve:Sort() end

---@return userdata[]
function CS.System.Collections.Generic.List_AnimationClipCurve:ToArray() end

function CS.System.Collections.Generic.List_AnimationClipCurve:TrimExcess() end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimationClipCurve:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_AnimationEvent
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Animation.AnimationEvent
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_AnimationEvent
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_AnimationEvent
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_AnimationEvent
CS.System.Collections.Generic.List_AnimationEvent = {}

---@param item CS.Platform.Animation.AnimationEvent
function CS.System.Collections.Generic.List_AnimationEvent:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_AnimationEvent:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_AnimationEvent:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Animation.AnimationEvent
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, item: CS.Platform.Animation.AnimationEvent): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, item: CS.Platform.Animation.AnimationEvent, comparer: userdata?): integer
function CS.System.Collections.Generic.List_AnimationEvent:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_AnimationEvent:Clear() end

---@param item CS.Platform.Animation.AnimationEvent
---@return boolean
function CS.System.Collections.Generic.List_AnimationEvent:Contains(item) end

---@param index integer
---@param array CS.Platform.Animation.AnimationEvent[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, array: CS.Platform.Animation.AnimationEvent[])
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, array: CS.Platform.Animation.AnimationEvent[], arrayIndex: integer)
function CS.System.Collections.Generic.List_AnimationEvent:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_AnimationEvent:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Animation.AnimationEvent): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimationEvent:Exists(match) end

---@param match fun(obj: CS.Platform.Animation.AnimationEvent): boolean
---@return CS.Platform.Animation.AnimationEvent?
function CS.System.Collections.Generic.List_AnimationEvent:Find(match) end

---@param match fun(obj: CS.Platform.Animation.AnimationEvent): boolean
---@return CS.System.Collections.Generic.List_AnimationEvent
function CS.System.Collections.Generic.List_AnimationEvent:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimationEvent): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimationEvent): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, match: fun(obj: CS.Platform.Animation.AnimationEvent): boolean): integer
function CS.System.Collections.Generic.List_AnimationEvent:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Animation.AnimationEvent): boolean
---@return CS.Platform.Animation.AnimationEvent?
function CS.System.Collections.Generic.List_AnimationEvent:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimationEvent): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimationEvent): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, match: fun(obj: CS.Platform.Animation.AnimationEvent): boolean): integer
function CS.System.Collections.Generic.List_AnimationEvent:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Animation.AnimationEvent)
function CS.System.Collections.Generic.List_AnimationEvent:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_AnimationEvent:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_AnimationEvent
function CS.System.Collections.Generic.List_AnimationEvent:GetRange(index, count) end

---@param item CS.Platform.Animation.AnimationEvent
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, item: CS.Platform.Animation.AnimationEvent, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, item: CS.Platform.Animation.AnimationEvent, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimationEvent:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Animation.AnimationEvent
function CS.System.Collections.Generic.List_AnimationEvent:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_AnimationEvent:InsertRange(index, collection) end

---@param item CS.Platform.Animation.AnimationEvent
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, item: CS.Platform.Animation.AnimationEvent, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, item: CS.Platform.Animation.AnimationEvent, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimationEvent:LastIndexOf(item) end

---@param item CS.Platform.Animation.AnimationEvent
---@return boolean
function CS.System.Collections.Generic.List_AnimationEvent:Remove(item) end

---@param match fun(obj: CS.Platform.Animation.AnimationEvent): boolean
---@return integer
function CS.System.Collections.Generic.List_AnimationEvent:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_AnimationEvent:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_AnimationEvent:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, index: integer, count: integer)
function CS.System.Collections.Generic.List_AnimationEvent:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_AnimationEvent
function CS.System.Collections.Generic.List_AnimationEvent:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, comparison: fun(x: CS.Platform.Animation.AnimationEvent, y: CS.Platform.Animation.AnimationEvent): integer)
---@overload fun(self: CS.System.Collections.Generic.List_AnimationEvent, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_AnimationEvent:Sort() end

---@return CS.Platform.Animation.AnimationEvent[]
function CS.System.Collections.Generic.List_AnimationEvent:ToArray() end

function CS.System.Collections.Generic.List_AnimationEvent:TrimExcess() end

---@param match fun(obj: CS.Platform.Animation.AnimationEvent): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimationEvent:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_AnimationSpriteCurve
---@field Capacity integer
---@field Count integer
---@field [integer] userdata
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_AnimationSpriteCurve
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_AnimationSpriteCurve
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_AnimationSpriteCurve
CS.System.Collections.Generic.List_AnimationSpriteCurve = {}

---@param item userdata
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_AnimationSpriteCurve:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_AnimationSpriteCurve:AsReadOnly() end

---@param index integer
---@param count integer
---@param item userdata
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, item: userdata): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, item: userdata, comparer: userdata?): integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_AnimationSpriteCurve:Clear() end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Contains(item) end

---@param index integer
---@param array userdata[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, array: userdata[])
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, array: userdata[], arrayIndex: integer)
function CS.System.Collections.Generic.List_AnimationSpriteCurve:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:EnsureCapacity(capacity) end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Exists(match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Find(match) end

---@param match fun(obj: userdata): boolean
---@return CS.System.Collections.Generic.List_AnimationSpriteCurve
function CS.System.Collections.Generic.List_AnimationSpriteCurve:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:FindIndex(startIndex, count, match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_AnimationSpriteCurve:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: userdata)
function CS.System.Collections.Generic.List_AnimationSpriteCurve:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_AnimationSpriteCurve:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_AnimationSpriteCurve
function CS.System.Collections.Generic.List_AnimationSpriteCurve:GetRange(index, count) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:IndexOf(item) end

---@param index integer
---@param item userdata
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_AnimationSpriteCurve:InsertRange(index, collection) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:LastIndexOf(item) end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Remove(item) end

---@param match fun(obj: userdata): boolean
---@return integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_AnimationSpriteCurve:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, index: integer, count: integer)
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_AnimationSpriteCurve
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, comparison: fun(x: userdata, y: userdata): integer)
---@overload fun(self: CS.System.Collections.Generic.List_AnimationSpriteCurve, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_AnimationSpriteCurve:Sort() end

---@return userdata[]
function CS.System.Collections.Generic.List_AnimationSpriteCurve:ToArray() end

function CS.System.Collections.Generic.List_AnimationSpriteCurve:TrimExcess() end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimationSpriteCurve:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_AnimatorCondition
---@field Capacity integer
---@field Count integer
---@field [integer] userdata
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_AnimatorCondition
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_AnimatorCondition
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_AnimatorCondition
CS.System.Collections.Generic.List_AnimatorCondition = {}

---@param item userdata
function CS.System.Collections.Generic.List_AnimatorCondition:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_AnimatorCondition:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_AnimatorCondition:AsReadOnly() end

---@param index integer
---@param count integer
---@param item userdata
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, item: userdata): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, item: userdata, comparer: userdata?): integer
function CS.System.Collections.Generic.List_AnimatorCondition:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_AnimatorCondition:Clear() end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_AnimatorCondition:Contains(item) end

---@param index integer
---@param array userdata[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, array: userdata[])
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, array: userdata[], arrayIndex: integer)
function CS.System.Collections.Generic.List_AnimatorCondition:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_AnimatorCondition:EnsureCapacity(capacity) end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimatorCondition:Exists(match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_AnimatorCondition:Find(match) end

---@param match fun(obj: userdata): boolean
---@return CS.System.Collections.Generic.List_AnimatorCondition
function CS.System.Collections.Generic.List_AnimatorCondition:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_AnimatorCondition:FindIndex(startIndex, count, match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_AnimatorCondition:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_AnimatorCondition:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: userdata)
function CS.System.Collections.Generic.List_AnimatorCondition:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_AnimatorCondition:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_AnimatorCondition
function CS.System.Collections.Generic.List_AnimatorCondition:GetRange(index, count) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimatorCondition:IndexOf(item) end

---@param index integer
---@param item userdata
function CS.System.Collections.Generic.List_AnimatorCondition:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_AnimatorCondition:InsertRange(index, collection) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimatorCondition:LastIndexOf(item) end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_AnimatorCondition:Remove(item) end

---@param match fun(obj: userdata): boolean
---@return integer
function CS.System.Collections.Generic.List_AnimatorCondition:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_AnimatorCondition:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_AnimatorCondition:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, index: integer, count: integer)
function CS.System.Collections.Generic.List_AnimatorCondition:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_AnimatorCondition
function CS.System.Collections.Generic.List_AnimatorCondition:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, comparison: fun(x: userdata, y: userdata): integer)
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorCondition, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_AnimatorCondition:Sort() end

---@return userdata[]
function CS.System.Collections.Generic.List_AnimatorCondition:ToArray() end

function CS.System.Collections.Generic.List_AnimatorCondition:TrimExcess() end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimatorCondition:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_AnimatorControllerParameter
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Animation.AnimatorControllerParameter
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_AnimatorControllerParameter
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_AnimatorControllerParameter
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_AnimatorControllerParameter
CS.System.Collections.Generic.List_AnimatorControllerParameter = {}

---@param item CS.Platform.Animation.AnimatorControllerParameter
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_AnimatorControllerParameter:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_AnimatorControllerParameter:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Animation.AnimatorControllerParameter
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, item: CS.Platform.Animation.AnimatorControllerParameter): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, item: CS.Platform.Animation.AnimatorControllerParameter, comparer: userdata?): integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_AnimatorControllerParameter:Clear() end

---@param item CS.Platform.Animation.AnimatorControllerParameter
---@return boolean
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Contains(item) end

---@param index integer
---@param array CS.Platform.Animation.AnimatorControllerParameter[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, array: CS.Platform.Animation.AnimatorControllerParameter[])
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, array: CS.Platform.Animation.AnimatorControllerParameter[], arrayIndex: integer)
function CS.System.Collections.Generic.List_AnimatorControllerParameter:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Exists(match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean
---@return CS.Platform.Animation.AnimatorControllerParameter?
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Find(match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean
---@return CS.System.Collections.Generic.List_AnimatorControllerParameter
function CS.System.Collections.Generic.List_AnimatorControllerParameter:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, match: fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean): integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean
---@return CS.Platform.Animation.AnimatorControllerParameter?
function CS.System.Collections.Generic.List_AnimatorControllerParameter:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, match: fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean): integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Animation.AnimatorControllerParameter)
function CS.System.Collections.Generic.List_AnimatorControllerParameter:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_AnimatorControllerParameter:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_AnimatorControllerParameter
function CS.System.Collections.Generic.List_AnimatorControllerParameter:GetRange(index, count) end

---@param item CS.Platform.Animation.AnimatorControllerParameter
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, item: CS.Platform.Animation.AnimatorControllerParameter, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, item: CS.Platform.Animation.AnimatorControllerParameter, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Animation.AnimatorControllerParameter
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_AnimatorControllerParameter:InsertRange(index, collection) end

---@param item CS.Platform.Animation.AnimatorControllerParameter
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, item: CS.Platform.Animation.AnimatorControllerParameter, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, item: CS.Platform.Animation.AnimatorControllerParameter, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:LastIndexOf(item) end

---@param item CS.Platform.Animation.AnimatorControllerParameter
---@return boolean
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Remove(item) end

---@param match fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean
---@return integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_AnimatorControllerParameter:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, index: integer, count: integer)
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_AnimatorControllerParameter
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, comparison: fun(x: CS.Platform.Animation.AnimatorControllerParameter, y: CS.Platform.Animation.AnimatorControllerParameter): integer)
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorControllerParameter, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_AnimatorControllerParameter:Sort() end

---@return CS.Platform.Animation.AnimatorControllerParameter[]
function CS.System.Collections.Generic.List_AnimatorControllerParameter:ToArray() end

function CS.System.Collections.Generic.List_AnimatorControllerParameter:TrimExcess() end

---@param match fun(obj: CS.Platform.Animation.AnimatorControllerParameter): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimatorControllerParameter:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_AnimatorState
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Animation.AnimatorState
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_AnimatorState
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_AnimatorState
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_AnimatorState
CS.System.Collections.Generic.List_AnimatorState = {}

---@param item CS.Platform.Animation.AnimatorState
function CS.System.Collections.Generic.List_AnimatorState:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_AnimatorState:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_AnimatorState:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Animation.AnimatorState
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, item: CS.Platform.Animation.AnimatorState): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, item: CS.Platform.Animation.AnimatorState, comparer: userdata?): integer
function CS.System.Collections.Generic.List_AnimatorState:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_AnimatorState:Clear() end

---@param item CS.Platform.Animation.AnimatorState
---@return boolean
function CS.System.Collections.Generic.List_AnimatorState:Contains(item) end

---@param index integer
---@param array CS.Platform.Animation.AnimatorState[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, array: CS.Platform.Animation.AnimatorState[])
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, array: CS.Platform.Animation.AnimatorState[], arrayIndex: integer)
function CS.System.Collections.Generic.List_AnimatorState:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_AnimatorState:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Animation.AnimatorState): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimatorState:Exists(match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorState): boolean
---@return CS.Platform.Animation.AnimatorState?
function CS.System.Collections.Generic.List_AnimatorState:Find(match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorState): boolean
---@return CS.System.Collections.Generic.List_AnimatorState
function CS.System.Collections.Generic.List_AnimatorState:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimatorState): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimatorState): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, match: fun(obj: CS.Platform.Animation.AnimatorState): boolean): integer
function CS.System.Collections.Generic.List_AnimatorState:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorState): boolean
---@return CS.Platform.Animation.AnimatorState?
function CS.System.Collections.Generic.List_AnimatorState:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimatorState): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimatorState): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, match: fun(obj: CS.Platform.Animation.AnimatorState): boolean): integer
function CS.System.Collections.Generic.List_AnimatorState:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Animation.AnimatorState)
function CS.System.Collections.Generic.List_AnimatorState:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_AnimatorState:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_AnimatorState
function CS.System.Collections.Generic.List_AnimatorState:GetRange(index, count) end

---@param item CS.Platform.Animation.AnimatorState
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, item: CS.Platform.Animation.AnimatorState, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, item: CS.Platform.Animation.AnimatorState, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimatorState:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Animation.AnimatorState
function CS.System.Collections.Generic.List_AnimatorState:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_AnimatorState:InsertRange(index, collection) end

---@param item CS.Platform.Animation.AnimatorState
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, item: CS.Platform.Animation.AnimatorState, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, item: CS.Platform.Animation.AnimatorState, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimatorState:LastIndexOf(item) end

---@param item CS.Platform.Animation.AnimatorState
---@return boolean
function CS.System.Collections.Generic.List_AnimatorState:Remove(item) end

---@param match fun(obj: CS.Platform.Animation.AnimatorState): boolean
---@return integer
function CS.System.Collections.Generic.List_AnimatorState:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_AnimatorState:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_AnimatorState:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, index: integer, count: integer)
function CS.System.Collections.Generic.List_AnimatorState:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_AnimatorState
function CS.System.Collections.Generic.List_AnimatorState:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, comparison: fun(x: CS.Platform.Animation.AnimatorState, y: CS.Platform.Animation.AnimatorState): integer)
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorState, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_AnimatorState:Sort() end

---@return CS.Platform.Animation.AnimatorState[]
function CS.System.Collections.Generic.List_AnimatorState:ToArray() end

function CS.System.Collections.Generic.List_AnimatorState:TrimExcess() end

---@param match fun(obj: CS.Platform.Animation.AnimatorState): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimatorState:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_AnimatorStateTransition
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Animation.AnimatorStateTransition
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_AnimatorStateTransition
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_AnimatorStateTransition
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_AnimatorStateTransition
CS.System.Collections.Generic.List_AnimatorStateTransition = {}

---@param item CS.Platform.Animation.AnimatorStateTransition
function CS.System.Collections.Generic.List_AnimatorStateTransition:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_AnimatorStateTransition:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_AnimatorStateTransition:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Animation.AnimatorStateTransition
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, item: CS.Platform.Animation.AnimatorStateTransition): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, item: CS.Platform.Animation.AnimatorStateTransition, comparer: userdata?): integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_AnimatorStateTransition:Clear() end

---@param item CS.Platform.Animation.AnimatorStateTransition
---@return boolean
function CS.System.Collections.Generic.List_AnimatorStateTransition:Contains(item) end

---@param index integer
---@param array CS.Platform.Animation.AnimatorStateTransition[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, array: CS.Platform.Animation.AnimatorStateTransition[])
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, array: CS.Platform.Animation.AnimatorStateTransition[], arrayIndex: integer)
function CS.System.Collections.Generic.List_AnimatorStateTransition:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimatorStateTransition:Exists(match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean
---@return CS.Platform.Animation.AnimatorStateTransition?
function CS.System.Collections.Generic.List_AnimatorStateTransition:Find(match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean
---@return CS.System.Collections.Generic.List_AnimatorStateTransition
function CS.System.Collections.Generic.List_AnimatorStateTransition:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, match: fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean): integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean
---@return CS.Platform.Animation.AnimatorStateTransition?
function CS.System.Collections.Generic.List_AnimatorStateTransition:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, startIndex: integer, match: fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, match: fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean): integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Animation.AnimatorStateTransition)
function CS.System.Collections.Generic.List_AnimatorStateTransition:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_AnimatorStateTransition:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_AnimatorStateTransition
function CS.System.Collections.Generic.List_AnimatorStateTransition:GetRange(index, count) end

---@param item CS.Platform.Animation.AnimatorStateTransition
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, item: CS.Platform.Animation.AnimatorStateTransition, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, item: CS.Platform.Animation.AnimatorStateTransition, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Animation.AnimatorStateTransition
function CS.System.Collections.Generic.List_AnimatorStateTransition:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_AnimatorStateTransition:InsertRange(index, collection) end

---@param item CS.Platform.Animation.AnimatorStateTransition
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, item: CS.Platform.Animation.AnimatorStateTransition, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, item: CS.Platform.Animation.AnimatorStateTransition, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:LastIndexOf(item) end

---@param item CS.Platform.Animation.AnimatorStateTransition
---@return boolean
function CS.System.Collections.Generic.List_AnimatorStateTransition:Remove(item) end

---@param match fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean
---@return integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_AnimatorStateTransition:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, index: integer, count: integer)
function CS.System.Collections.Generic.List_AnimatorStateTransition:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_AnimatorStateTransition
function CS.System.Collections.Generic.List_AnimatorStateTransition:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, comparison: fun(x: CS.Platform.Animation.AnimatorStateTransition, y: CS.Platform.Animation.AnimatorStateTransition): integer)
---@overload fun(self: CS.System.Collections.Generic.List_AnimatorStateTransition, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_AnimatorStateTransition:Sort() end

---@return CS.Platform.Animation.AnimatorStateTransition[]
function CS.System.Collections.Generic.List_AnimatorStateTransition:ToArray() end

function CS.System.Collections.Generic.List_AnimatorStateTransition:TrimExcess() end

---@param match fun(obj: CS.Platform.Animation.AnimatorStateTransition): boolean
---@return boolean
function CS.System.Collections.Generic.List_AnimatorStateTransition:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_BigIconConfig
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.BigIconConfig
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_BigIconConfig
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_BigIconConfig
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_BigIconConfig
CS.System.Collections.Generic.List_BigIconConfig = {}

---@param item CS.Vireo.BigIconConfig
function CS.System.Collections.Generic.List_BigIconConfig:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_BigIconConfig:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_BigIconConfig:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.BigIconConfig
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, item: CS.Vireo.BigIconConfig): integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, item: CS.Vireo.BigIconConfig, comparer: userdata?): integer
function CS.System.Collections.Generic.List_BigIconConfig:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_BigIconConfig:Clear() end

---@param item CS.Vireo.BigIconConfig
---@return boolean
function CS.System.Collections.Generic.List_BigIconConfig:Contains(item) end

---@param index integer
---@param array CS.Vireo.BigIconConfig[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, array: CS.Vireo.BigIconConfig[])
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, array: CS.Vireo.BigIconConfig[], arrayIndex: integer)
function CS.System.Collections.Generic.List_BigIconConfig:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_BigIconConfig:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.BigIconConfig): boolean
---@return boolean
function CS.System.Collections.Generic.List_BigIconConfig:Exists(match) end

---@param match fun(obj: CS.Vireo.BigIconConfig): boolean
---@return CS.Vireo.BigIconConfig?
function CS.System.Collections.Generic.List_BigIconConfig:Find(match) end

---@param match fun(obj: CS.Vireo.BigIconConfig): boolean
---@return CS.System.Collections.Generic.List_BigIconConfig
function CS.System.Collections.Generic.List_BigIconConfig:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.BigIconConfig): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, startIndex: integer, match: fun(obj: CS.Vireo.BigIconConfig): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, match: fun(obj: CS.Vireo.BigIconConfig): boolean): integer
function CS.System.Collections.Generic.List_BigIconConfig:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.BigIconConfig): boolean
---@return CS.Vireo.BigIconConfig?
function CS.System.Collections.Generic.List_BigIconConfig:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.BigIconConfig): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, startIndex: integer, match: fun(obj: CS.Vireo.BigIconConfig): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, match: fun(obj: CS.Vireo.BigIconConfig): boolean): integer
function CS.System.Collections.Generic.List_BigIconConfig:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.BigIconConfig)
function CS.System.Collections.Generic.List_BigIconConfig:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_BigIconConfig:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_BigIconConfig
function CS.System.Collections.Generic.List_BigIconConfig:GetRange(index, count) end

---@param item CS.Vireo.BigIconConfig
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, item: CS.Vireo.BigIconConfig, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, item: CS.Vireo.BigIconConfig, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_BigIconConfig:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.BigIconConfig
function CS.System.Collections.Generic.List_BigIconConfig:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_BigIconConfig:InsertRange(index, collection) end

---@param item CS.Vireo.BigIconConfig
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, item: CS.Vireo.BigIconConfig, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, item: CS.Vireo.BigIconConfig, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_BigIconConfig:LastIndexOf(item) end

---@param item CS.Vireo.BigIconConfig
---@return boolean
function CS.System.Collections.Generic.List_BigIconConfig:Remove(item) end

---@param match fun(obj: CS.Vireo.BigIconConfig): boolean
---@return integer
function CS.System.Collections.Generic.List_BigIconConfig:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_BigIconConfig:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_BigIconConfig:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, index: integer, count: integer)
function CS.System.Collections.Generic.List_BigIconConfig:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_BigIconConfig
function CS.System.Collections.Generic.List_BigIconConfig:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, comparison: fun(x: CS.Vireo.BigIconConfig, y: CS.Vireo.BigIconConfig): integer)
---@overload fun(self: CS.System.Collections.Generic.List_BigIconConfig, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_BigIconConfig:Sort() end

---@return CS.Vireo.BigIconConfig[]
function CS.System.Collections.Generic.List_BigIconConfig:ToArray() end

function CS.System.Collections.Generic.List_BigIconConfig:TrimExcess() end

---@param match fun(obj: CS.Vireo.BigIconConfig): boolean
---@return boolean
function CS.System.Collections.Generic.List_BigIconConfig:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_BillboardSetting
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.Table.BillboardSetting
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_BillboardSetting
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_BillboardSetting
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_BillboardSetting
CS.System.Collections.Generic.List_BillboardSetting = {}

---@param item CS.Vireo.Table.BillboardSetting
function CS.System.Collections.Generic.List_BillboardSetting:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_BillboardSetting:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_BillboardSetting:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.Table.BillboardSetting
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, item: CS.Vireo.Table.BillboardSetting): integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, item: CS.Vireo.Table.BillboardSetting, comparer: userdata?): integer
function CS.System.Collections.Generic.List_BillboardSetting:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_BillboardSetting:Clear() end

---@param item CS.Vireo.Table.BillboardSetting
---@return boolean
function CS.System.Collections.Generic.List_BillboardSetting:Contains(item) end

---@param index integer
---@param array CS.Vireo.Table.BillboardSetting[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, array: CS.Vireo.Table.BillboardSetting[])
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, array: CS.Vireo.Table.BillboardSetting[], arrayIndex: integer)
function CS.System.Collections.Generic.List_BillboardSetting:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_BillboardSetting:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.Table.BillboardSetting): boolean
---@return boolean
function CS.System.Collections.Generic.List_BillboardSetting:Exists(match) end

---@param match fun(obj: CS.Vireo.Table.BillboardSetting): boolean
---@return CS.Vireo.Table.BillboardSetting?
function CS.System.Collections.Generic.List_BillboardSetting:Find(match) end

---@param match fun(obj: CS.Vireo.Table.BillboardSetting): boolean
---@return CS.System.Collections.Generic.List_BillboardSetting
function CS.System.Collections.Generic.List_BillboardSetting:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.Table.BillboardSetting): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, startIndex: integer, match: fun(obj: CS.Vireo.Table.BillboardSetting): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, match: fun(obj: CS.Vireo.Table.BillboardSetting): boolean): integer
function CS.System.Collections.Generic.List_BillboardSetting:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.Table.BillboardSetting): boolean
---@return CS.Vireo.Table.BillboardSetting?
function CS.System.Collections.Generic.List_BillboardSetting:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.Table.BillboardSetting): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, startIndex: integer, match: fun(obj: CS.Vireo.Table.BillboardSetting): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, match: fun(obj: CS.Vireo.Table.BillboardSetting): boolean): integer
function CS.System.Collections.Generic.List_BillboardSetting:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.Table.BillboardSetting)
function CS.System.Collections.Generic.List_BillboardSetting:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_BillboardSetting:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_BillboardSetting
function CS.System.Collections.Generic.List_BillboardSetting:GetRange(index, count) end

---@param item CS.Vireo.Table.BillboardSetting
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, item: CS.Vireo.Table.BillboardSetting, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, item: CS.Vireo.Table.BillboardSetting, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_BillboardSetting:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.Table.BillboardSetting
function CS.System.Collections.Generic.List_BillboardSetting:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_BillboardSetting:InsertRange(index, collection) end

---@param item CS.Vireo.Table.BillboardSetting
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, item: CS.Vireo.Table.BillboardSetting, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, item: CS.Vireo.Table.BillboardSetting, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_BillboardSetting:LastIndexOf(item) end

---@param item CS.Vireo.Table.BillboardSetting
---@return boolean
function CS.System.Collections.Generic.List_BillboardSetting:Remove(item) end

---@param match fun(obj: CS.Vireo.Table.BillboardSetting): boolean
---@return integer
function CS.System.Collections.Generic.List_BillboardSetting:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_BillboardSetting:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_BillboardSetting:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, index: integer, count: integer)
function CS.System.Collections.Generic.List_BillboardSetting:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_BillboardSetting
function CS.System.Collections.Generic.List_BillboardSetting:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, comparison: fun(x: CS.Vireo.Table.BillboardSetting, y: CS.Vireo.Table.BillboardSetting): integer)
---@overload fun(self: CS.System.Collections.Generic.List_BillboardSetting, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_BillboardSetting:Sort() end

---@return CS.Vireo.Table.BillboardSetting[]
function CS.System.Collections.Generic.List_BillboardSetting:ToArray() end

function CS.System.Collections.Generic.List_BillboardSetting:TrimExcess() end

---@param match fun(obj: CS.Vireo.Table.BillboardSetting): boolean
---@return boolean
function CS.System.Collections.Generic.List_BillboardSetting:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_ConfigStore
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Ext.ConfigStore
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_ConfigStore
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_ConfigStore
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_ConfigStore
CS.System.Collections.Generic.List_ConfigStore = {}

---@param item CS.Ext.ConfigStore
function CS.System.Collections.Generic.List_ConfigStore:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_ConfigStore:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_ConfigStore:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Ext.ConfigStore
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, item: CS.Ext.ConfigStore): integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, item: CS.Ext.ConfigStore, comparer: userdata?): integer
function CS.System.Collections.Generic.List_ConfigStore:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_ConfigStore:Clear() end

---@param item CS.Ext.ConfigStore
---@return boolean
function CS.System.Collections.Generic.List_ConfigStore:Contains(item) end

---@param index integer
---@param array CS.Ext.ConfigStore[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, array: CS.Ext.ConfigStore[])
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, array: CS.Ext.ConfigStore[], arrayIndex: integer)
function CS.System.Collections.Generic.List_ConfigStore:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_ConfigStore:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Ext.ConfigStore): boolean
---@return boolean
function CS.System.Collections.Generic.List_ConfigStore:Exists(match) end

---@param match fun(obj: CS.Ext.ConfigStore): boolean
---@return CS.Ext.ConfigStore?
function CS.System.Collections.Generic.List_ConfigStore:Find(match) end

---@param match fun(obj: CS.Ext.ConfigStore): boolean
---@return CS.System.Collections.Generic.List_ConfigStore
function CS.System.Collections.Generic.List_ConfigStore:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Ext.ConfigStore): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, startIndex: integer, match: fun(obj: CS.Ext.ConfigStore): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, match: fun(obj: CS.Ext.ConfigStore): boolean): integer
function CS.System.Collections.Generic.List_ConfigStore:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Ext.ConfigStore): boolean
---@return CS.Ext.ConfigStore?
function CS.System.Collections.Generic.List_ConfigStore:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Ext.ConfigStore): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, startIndex: integer, match: fun(obj: CS.Ext.ConfigStore): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, match: fun(obj: CS.Ext.ConfigStore): boolean): integer
function CS.System.Collections.Generic.List_ConfigStore:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Ext.ConfigStore)
function CS.System.Collections.Generic.List_ConfigStore:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_ConfigStore:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_ConfigStore
function CS.System.Collections.Generic.List_ConfigStore:GetRange(index, count) end

---@param item CS.Ext.ConfigStore
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, item: CS.Ext.ConfigStore, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, item: CS.Ext.ConfigStore, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_ConfigStore:IndexOf(item) end

---@param index integer
---@param item CS.Ext.ConfigStore
function CS.System.Collections.Generic.List_ConfigStore:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_ConfigStore:InsertRange(index, collection) end

---@param item CS.Ext.ConfigStore
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, item: CS.Ext.ConfigStore, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, item: CS.Ext.ConfigStore, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_ConfigStore:LastIndexOf(item) end

---@param item CS.Ext.ConfigStore
---@return boolean
function CS.System.Collections.Generic.List_ConfigStore:Remove(item) end

---@param match fun(obj: CS.Ext.ConfigStore): boolean
---@return integer
function CS.System.Collections.Generic.List_ConfigStore:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_ConfigStore:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_ConfigStore:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, index: integer, count: integer)
function CS.System.Collections.Generic.List_ConfigStore:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_ConfigStore
function CS.System.Collections.Generic.List_ConfigStore:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, comparison: fun(x: CS.Ext.ConfigStore, y: CS.Ext.ConfigStore): integer)
---@overload fun(self: CS.System.Collections.Generic.List_ConfigStore, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_ConfigStore:Sort() end

---@return CS.Ext.ConfigStore[]
function CS.System.Collections.Generic.List_ConfigStore:ToArray() end

function CS.System.Collections.Generic.List_ConfigStore:TrimExcess() end

---@param match fun(obj: CS.Ext.ConfigStore): boolean
---@return boolean
function CS.System.Collections.Generic.List_ConfigStore:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Data
---@field Capacity integer
---@field Count integer
---@field [integer] userdata
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Data
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Data
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Data
CS.System.Collections.Generic.List_Data = {}

---@param item userdata
function CS.System.Collections.Generic.List_Data:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Data:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Data:AsReadOnly() end

---@param index integer
---@param count integer
---@param item userdata
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: userdata): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: userdata, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Data:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Data:Clear() end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_Data:Contains(item) end

---@param index integer
---@param array userdata[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, array: userdata[])
---@overload fun(self: CS.System.Collections.Generic.List_Data, array: userdata[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Data:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Data:EnsureCapacity(capacity) end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_Data:Exists(match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_Data:Find(match) end

---@param match fun(obj: userdata): boolean
---@return CS.System.Collections.Generic.List_Data
function CS.System.Collections.Generic.List_Data:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_Data:FindIndex(startIndex, count, match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_Data:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_Data:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: userdata)
function CS.System.Collections.Generic.List_Data:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Data:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Data
function CS.System.Collections.Generic.List_Data:GetRange(index, count) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Data:IndexOf(item) end

---@param index integer
---@param item userdata
function CS.System.Collections.Generic.List_Data:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Data:InsertRange(index, collection) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Data:LastIndexOf(item) end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_Data:Remove(item) end

---@param match fun(obj: userdata): boolean
---@return integer
function CS.System.Collections.Generic.List_Data:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Data:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Data:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Data, index: integer, count: integer)
function CS.System.Collections.Generic.List_Data:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Data
function CS.System.Collections.Generic.List_Data:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Data, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Data, comparison: fun(x: userdata, y: userdata): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Data, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Data:Sort() end

---@return userdata[]
function CS.System.Collections.Generic.List_Data:ToArray() end

function CS.System.Collections.Generic.List_Data:TrimExcess() end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_Data:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Data
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.GameControl.Data
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Data
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Data
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Data
CS.System.Collections.Generic.List_Data = {}

---@param item CS.Vireo.GameControl.Data
function CS.System.Collections.Generic.List_Data:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Data:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Data:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.GameControl.Data
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: CS.Vireo.GameControl.Data): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: CS.Vireo.GameControl.Data, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Data:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Data:Clear() end

---@param item CS.Vireo.GameControl.Data
---@return boolean
function CS.System.Collections.Generic.List_Data:Contains(item) end

---@param index integer
---@param array CS.Vireo.GameControl.Data[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, array: CS.Vireo.GameControl.Data[])
---@overload fun(self: CS.System.Collections.Generic.List_Data, array: CS.Vireo.GameControl.Data[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Data:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Data:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.GameControl.Data): boolean
---@return boolean
function CS.System.Collections.Generic.List_Data:Exists(match) end

---@param match fun(obj: CS.Vireo.GameControl.Data): boolean
---@return CS.Vireo.GameControl.Data?
function CS.System.Collections.Generic.List_Data:Find(match) end

---@param match fun(obj: CS.Vireo.GameControl.Data): boolean
---@return CS.System.Collections.Generic.List_Data
function CS.System.Collections.Generic.List_Data:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.GameControl.Data): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, startIndex: integer, match: fun(obj: CS.Vireo.GameControl.Data): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, match: fun(obj: CS.Vireo.GameControl.Data): boolean): integer
function CS.System.Collections.Generic.List_Data:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.GameControl.Data): boolean
---@return CS.Vireo.GameControl.Data?
function CS.System.Collections.Generic.List_Data:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.GameControl.Data): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, startIndex: integer, match: fun(obj: CS.Vireo.GameControl.Data): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, match: fun(obj: CS.Vireo.GameControl.Data): boolean): integer
function CS.System.Collections.Generic.List_Data:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.GameControl.Data)
function CS.System.Collections.Generic.List_Data:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Data:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Data
function CS.System.Collections.Generic.List_Data:GetRange(index, count) end

---@param item CS.Vireo.GameControl.Data
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: CS.Vireo.GameControl.Data, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: CS.Vireo.GameControl.Data, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Data:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.GameControl.Data
function CS.System.Collections.Generic.List_Data:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Data:InsertRange(index, collection) end

---@param item CS.Vireo.GameControl.Data
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: CS.Vireo.GameControl.Data, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Data, item: CS.Vireo.GameControl.Data, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Data:LastIndexOf(item) end

---@param item CS.Vireo.GameControl.Data
---@return boolean
function CS.System.Collections.Generic.List_Data:Remove(item) end

---@param match fun(obj: CS.Vireo.GameControl.Data): boolean
---@return integer
function CS.System.Collections.Generic.List_Data:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Data:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Data:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Data, index: integer, count: integer)
function CS.System.Collections.Generic.List_Data:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Data
function CS.System.Collections.Generic.List_Data:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Data, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Data, comparison: fun(x: CS.Vireo.GameControl.Data, y: CS.Vireo.GameControl.Data): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Data, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Data:Sort() end

---@return CS.Vireo.GameControl.Data[]
function CS.System.Collections.Generic.List_Data:ToArray() end

function CS.System.Collections.Generic.List_Data:TrimExcess() end

---@param match fun(obj: CS.Vireo.GameControl.Data): boolean
---@return boolean
function CS.System.Collections.Generic.List_Data:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_GameConfigSetting
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.Table.GameConfigSetting
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_GameConfigSetting
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_GameConfigSetting
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_GameConfigSetting
CS.System.Collections.Generic.List_GameConfigSetting = {}

---@param item CS.Vireo.Table.GameConfigSetting
function CS.System.Collections.Generic.List_GameConfigSetting:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_GameConfigSetting:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_GameConfigSetting:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.Table.GameConfigSetting
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, item: CS.Vireo.Table.GameConfigSetting): integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, item: CS.Vireo.Table.GameConfigSetting, comparer: userdata?): integer
function CS.System.Collections.Generic.List_GameConfigSetting:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_GameConfigSetting:Clear() end

---@param item CS.Vireo.Table.GameConfigSetting
---@return boolean
function CS.System.Collections.Generic.List_GameConfigSetting:Contains(item) end

---@param index integer
---@param array CS.Vireo.Table.GameConfigSetting[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, array: CS.Vireo.Table.GameConfigSetting[])
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, array: CS.Vireo.Table.GameConfigSetting[], arrayIndex: integer)
function CS.System.Collections.Generic.List_GameConfigSetting:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_GameConfigSetting:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.Table.GameConfigSetting): boolean
---@return boolean
function CS.System.Collections.Generic.List_GameConfigSetting:Exists(match) end

---@param match fun(obj: CS.Vireo.Table.GameConfigSetting): boolean
---@return CS.Vireo.Table.GameConfigSetting?
function CS.System.Collections.Generic.List_GameConfigSetting:Find(match) end

---@param match fun(obj: CS.Vireo.Table.GameConfigSetting): boolean
---@return CS.System.Collections.Generic.List_GameConfigSetting
function CS.System.Collections.Generic.List_GameConfigSetting:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.Table.GameConfigSetting): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, startIndex: integer, match: fun(obj: CS.Vireo.Table.GameConfigSetting): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, match: fun(obj: CS.Vireo.Table.GameConfigSetting): boolean): integer
function CS.System.Collections.Generic.List_GameConfigSetting:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.Table.GameConfigSetting): boolean
---@return CS.Vireo.Table.GameConfigSetting?
function CS.System.Collections.Generic.List_GameConfigSetting:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.Table.GameConfigSetting): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, startIndex: integer, match: fun(obj: CS.Vireo.Table.GameConfigSetting): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, match: fun(obj: CS.Vireo.Table.GameConfigSetting): boolean): integer
function CS.System.Collections.Generic.List_GameConfigSetting:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.Table.GameConfigSetting)
function CS.System.Collections.Generic.List_GameConfigSetting:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_GameConfigSetting:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_GameConfigSetting
function CS.System.Collections.Generic.List_GameConfigSetting:GetRange(index, count) end

---@param item CS.Vireo.Table.GameConfigSetting
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, item: CS.Vireo.Table.GameConfigSetting, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, item: CS.Vireo.Table.GameConfigSetting, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_GameConfigSetting:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.Table.GameConfigSetting
function CS.System.Collections.Generic.List_GameConfigSetting:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_GameConfigSetting:InsertRange(index, collection) end

---@param item CS.Vireo.Table.GameConfigSetting
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, item: CS.Vireo.Table.GameConfigSetting, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, item: CS.Vireo.Table.GameConfigSetting, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_GameConfigSetting:LastIndexOf(item) end

---@param item CS.Vireo.Table.GameConfigSetting
---@return boolean
function CS.System.Collections.Generic.List_GameConfigSetting:Remove(item) end

---@param match fun(obj: CS.Vireo.Table.GameConfigSetting): boolean
---@return integer
function CS.System.Collections.Generic.List_GameConfigSetting:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_GameConfigSetting:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_GameConfigSetting:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, index: integer, count: integer)
function CS.System.Collections.Generic.List_GameConfigSetting:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_GameConfigSetting
function CS.System.Collections.Generic.List_GameConfigSetting:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, comparison: fun(x: CS.Vireo.Table.GameConfigSetting, y: CS.Vireo.Table.GameConfigSetting): integer)
---@overload fun(self: CS.System.Collections.Generic.List_GameConfigSetting, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_GameConfigSetting:Sort() end

---@return CS.Vireo.Table.GameConfigSetting[]
function CS.System.Collections.Generic.List_GameConfigSetting:ToArray() end

function CS.System.Collections.Generic.List_GameConfigSetting:TrimExcess() end

---@param match fun(obj: CS.Vireo.Table.GameConfigSetting): boolean
---@return boolean
function CS.System.Collections.Generic.List_GameConfigSetting:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_I18NImage
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Ext.I18NComponent.I18NImage
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_I18NImage
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_I18NImage
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_I18NImage
CS.System.Collections.Generic.List_I18NImage = {}

---@param item CS.Ext.I18NComponent.I18NImage
function CS.System.Collections.Generic.List_I18NImage:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_I18NImage:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_I18NImage:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Ext.I18NComponent.I18NImage
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, item: CS.Ext.I18NComponent.I18NImage): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, item: CS.Ext.I18NComponent.I18NImage, comparer: userdata?): integer
function CS.System.Collections.Generic.List_I18NImage:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_I18NImage:Clear() end

---@param item CS.Ext.I18NComponent.I18NImage
---@return boolean
function CS.System.Collections.Generic.List_I18NImage:Contains(item) end

---@param index integer
---@param array CS.Ext.I18NComponent.I18NImage[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, array: CS.Ext.I18NComponent.I18NImage[])
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, array: CS.Ext.I18NComponent.I18NImage[], arrayIndex: integer)
function CS.System.Collections.Generic.List_I18NImage:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_I18NImage:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NImage): boolean
---@return boolean
function CS.System.Collections.Generic.List_I18NImage:Exists(match) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NImage): boolean
---@return CS.Ext.I18NComponent.I18NImage?
function CS.System.Collections.Generic.List_I18NImage:Find(match) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NImage): boolean
---@return CS.System.Collections.Generic.List_I18NImage
function CS.System.Collections.Generic.List_I18NImage:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Ext.I18NComponent.I18NImage): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, startIndex: integer, match: fun(obj: CS.Ext.I18NComponent.I18NImage): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, match: fun(obj: CS.Ext.I18NComponent.I18NImage): boolean): integer
function CS.System.Collections.Generic.List_I18NImage:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NImage): boolean
---@return CS.Ext.I18NComponent.I18NImage?
function CS.System.Collections.Generic.List_I18NImage:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Ext.I18NComponent.I18NImage): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, startIndex: integer, match: fun(obj: CS.Ext.I18NComponent.I18NImage): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, match: fun(obj: CS.Ext.I18NComponent.I18NImage): boolean): integer
function CS.System.Collections.Generic.List_I18NImage:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Ext.I18NComponent.I18NImage)
function CS.System.Collections.Generic.List_I18NImage:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_I18NImage:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_I18NImage
function CS.System.Collections.Generic.List_I18NImage:GetRange(index, count) end

---@param item CS.Ext.I18NComponent.I18NImage
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, item: CS.Ext.I18NComponent.I18NImage, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, item: CS.Ext.I18NComponent.I18NImage, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_I18NImage:IndexOf(item) end

---@param index integer
---@param item CS.Ext.I18NComponent.I18NImage
function CS.System.Collections.Generic.List_I18NImage:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_I18NImage:InsertRange(index, collection) end

---@param item CS.Ext.I18NComponent.I18NImage
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, item: CS.Ext.I18NComponent.I18NImage, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, item: CS.Ext.I18NComponent.I18NImage, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_I18NImage:LastIndexOf(item) end

---@param item CS.Ext.I18NComponent.I18NImage
---@return boolean
function CS.System.Collections.Generic.List_I18NImage:Remove(item) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NImage): boolean
---@return integer
function CS.System.Collections.Generic.List_I18NImage:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_I18NImage:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_I18NImage:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, index: integer, count: integer)
function CS.System.Collections.Generic.List_I18NImage:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_I18NImage
function CS.System.Collections.Generic.List_I18NImage:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, comparison: fun(x: CS.Ext.I18NComponent.I18NImage, y: CS.Ext.I18NComponent.I18NImage): integer)
---@overload fun(self: CS.System.Collections.Generic.List_I18NImage, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_I18NImage:Sort() end

---@return CS.Ext.I18NComponent.I18NImage[]
function CS.System.Collections.Generic.List_I18NImage:ToArray() end

function CS.System.Collections.Generic.List_I18NImage:TrimExcess() end

---@param match fun(obj: CS.Ext.I18NComponent.I18NImage): boolean
---@return boolean
function CS.System.Collections.Generic.List_I18NImage:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_I18NText
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Ext.I18NComponent.I18NText
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_I18NText
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_I18NText
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_I18NText
CS.System.Collections.Generic.List_I18NText = {}

---@param item CS.Ext.I18NComponent.I18NText
function CS.System.Collections.Generic.List_I18NText:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_I18NText:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_I18NText:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Ext.I18NComponent.I18NText
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, item: CS.Ext.I18NComponent.I18NText): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, item: CS.Ext.I18NComponent.I18NText, comparer: userdata?): integer
function CS.System.Collections.Generic.List_I18NText:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_I18NText:Clear() end

---@param item CS.Ext.I18NComponent.I18NText
---@return boolean
function CS.System.Collections.Generic.List_I18NText:Contains(item) end

---@param index integer
---@param array CS.Ext.I18NComponent.I18NText[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, array: CS.Ext.I18NComponent.I18NText[])
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, array: CS.Ext.I18NComponent.I18NText[], arrayIndex: integer)
function CS.System.Collections.Generic.List_I18NText:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_I18NText:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NText): boolean
---@return boolean
function CS.System.Collections.Generic.List_I18NText:Exists(match) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NText): boolean
---@return CS.Ext.I18NComponent.I18NText?
function CS.System.Collections.Generic.List_I18NText:Find(match) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NText): boolean
---@return CS.System.Collections.Generic.List_I18NText
function CS.System.Collections.Generic.List_I18NText:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Ext.I18NComponent.I18NText): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, startIndex: integer, match: fun(obj: CS.Ext.I18NComponent.I18NText): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, match: fun(obj: CS.Ext.I18NComponent.I18NText): boolean): integer
function CS.System.Collections.Generic.List_I18NText:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NText): boolean
---@return CS.Ext.I18NComponent.I18NText?
function CS.System.Collections.Generic.List_I18NText:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Ext.I18NComponent.I18NText): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, startIndex: integer, match: fun(obj: CS.Ext.I18NComponent.I18NText): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, match: fun(obj: CS.Ext.I18NComponent.I18NText): boolean): integer
function CS.System.Collections.Generic.List_I18NText:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Ext.I18NComponent.I18NText)
function CS.System.Collections.Generic.List_I18NText:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_I18NText:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_I18NText
function CS.System.Collections.Generic.List_I18NText:GetRange(index, count) end

---@param item CS.Ext.I18NComponent.I18NText
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, item: CS.Ext.I18NComponent.I18NText, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, item: CS.Ext.I18NComponent.I18NText, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_I18NText:IndexOf(item) end

---@param index integer
---@param item CS.Ext.I18NComponent.I18NText
function CS.System.Collections.Generic.List_I18NText:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_I18NText:InsertRange(index, collection) end

---@param item CS.Ext.I18NComponent.I18NText
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, item: CS.Ext.I18NComponent.I18NText, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, item: CS.Ext.I18NComponent.I18NText, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_I18NText:LastIndexOf(item) end

---@param item CS.Ext.I18NComponent.I18NText
---@return boolean
function CS.System.Collections.Generic.List_I18NText:Remove(item) end

---@param match fun(obj: CS.Ext.I18NComponent.I18NText): boolean
---@return integer
function CS.System.Collections.Generic.List_I18NText:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_I18NText:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_I18NText:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_I18NText, index: integer, count: integer)
function CS.System.Collections.Generic.List_I18NText:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_I18NText
function CS.System.Collections.Generic.List_I18NText:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_I18NText, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, comparison: fun(x: CS.Ext.I18NComponent.I18NText, y: CS.Ext.I18NComponent.I18NText): integer)
---@overload fun(self: CS.System.Collections.Generic.List_I18NText, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_I18NText:Sort() end

---@return CS.Ext.I18NComponent.I18NText[]
function CS.System.Collections.Generic.List_I18NText:ToArray() end

function CS.System.Collections.Generic.List_I18NText:TrimExcess() end

---@param match fun(obj: CS.Ext.I18NComponent.I18NText): boolean
---@return boolean
function CS.System.Collections.Generic.List_I18NText:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_IModuleInitable
---@field Capacity integer
---@field Count integer
---@field [integer] userdata
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_IModuleInitable
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_IModuleInitable
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_IModuleInitable
CS.System.Collections.Generic.List_IModuleInitable = {}

---@param item userdata
function CS.System.Collections.Generic.List_IModuleInitable:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_IModuleInitable:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_IModuleInitable:AsReadOnly() end

---@param index integer
---@param count integer
---@param item userdata
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, item: userdata): integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, item: userdata, comparer: userdata?): integer
function CS.System.Collections.Generic.List_IModuleInitable:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_IModuleInitable:Clear() end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_IModuleInitable:Contains(item) end

---@param index integer
---@param array userdata[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, array: userdata[])
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, array: userdata[], arrayIndex: integer)
function CS.System.Collections.Generic.List_IModuleInitable:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_IModuleInitable:EnsureCapacity(capacity) end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_IModuleInitable:Exists(match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_IModuleInitable:Find(match) end

---@param match fun(obj: userdata): boolean
---@return CS.System.Collections.Generic.List_IModuleInitable
function CS.System.Collections.Generic.List_IModuleInitable:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_IModuleInitable:FindIndex(startIndex, count, match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_IModuleInitable:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_IModuleInitable:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: userdata)
function CS.System.Collections.Generic.List_IModuleInitable:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_IModuleInitable:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_IModuleInitable
function CS.System.Collections.Generic.List_IModuleInitable:GetRange(index, count) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_IModuleInitable:IndexOf(item) end

---@param index integer
---@param item userdata
function CS.System.Collections.Generic.List_IModuleInitable:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_IModuleInitable:InsertRange(index, collection) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_IModuleInitable:LastIndexOf(item) end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_IModuleInitable:Remove(item) end

---@param match fun(obj: userdata): boolean
---@return integer
function CS.System.Collections.Generic.List_IModuleInitable:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_IModuleInitable:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_IModuleInitable:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, index: integer, count: integer)
function CS.System.Collections.Generic.List_IModuleInitable:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_IModuleInitable
function CS.System.Collections.Generic.List_IModuleInitable:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, comparison: fun(x: userdata, y: userdata): integer)
---@overload fun(self: CS.System.Collections.Generic.List_IModuleInitable, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_IModuleInitable:Sort() end

---@return userdata[]
function CS.System.Collections.Generic.List_IModuleInitable:ToArray() end

function CS.System.Collections.Generic.List_IModuleInitable:TrimExcess() end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_IModuleInitable:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Icon
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.SlotScroll.Icon
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Icon
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Icon
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Icon
CS.System.Collections.Generic.List_Icon = {}

---@param item CS.Vireo.SlotScroll.Icon
function CS.System.Collections.Generic.List_Icon:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Icon:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Icon:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.SlotScroll.Icon
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, item: CS.Vireo.SlotScroll.Icon): integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, item: CS.Vireo.SlotScroll.Icon, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Icon:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Icon:Clear() end

---@param item CS.Vireo.SlotScroll.Icon
---@return boolean
function CS.System.Collections.Generic.List_Icon:Contains(item) end

---@param index integer
---@param array CS.Vireo.SlotScroll.Icon[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, array: CS.Vireo.SlotScroll.Icon[])
---@overload fun(self: CS.System.Collections.Generic.List_Icon, array: CS.Vireo.SlotScroll.Icon[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Icon:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Icon:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.SlotScroll.Icon): boolean
---@return boolean
function CS.System.Collections.Generic.List_Icon:Exists(match) end

---@param match fun(obj: CS.Vireo.SlotScroll.Icon): boolean
---@return CS.Vireo.SlotScroll.Icon?
function CS.System.Collections.Generic.List_Icon:Find(match) end

---@param match fun(obj: CS.Vireo.SlotScroll.Icon): boolean
---@return CS.System.Collections.Generic.List_Icon
function CS.System.Collections.Generic.List_Icon:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.SlotScroll.Icon): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, startIndex: integer, match: fun(obj: CS.Vireo.SlotScroll.Icon): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, match: fun(obj: CS.Vireo.SlotScroll.Icon): boolean): integer
function CS.System.Collections.Generic.List_Icon:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.SlotScroll.Icon): boolean
---@return CS.Vireo.SlotScroll.Icon?
function CS.System.Collections.Generic.List_Icon:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.SlotScroll.Icon): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, startIndex: integer, match: fun(obj: CS.Vireo.SlotScroll.Icon): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, match: fun(obj: CS.Vireo.SlotScroll.Icon): boolean): integer
function CS.System.Collections.Generic.List_Icon:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.SlotScroll.Icon)
function CS.System.Collections.Generic.List_Icon:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Icon:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Icon
function CS.System.Collections.Generic.List_Icon:GetRange(index, count) end

---@param item CS.Vireo.SlotScroll.Icon
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, item: CS.Vireo.SlotScroll.Icon, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, item: CS.Vireo.SlotScroll.Icon, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Icon:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.SlotScroll.Icon
function CS.System.Collections.Generic.List_Icon:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Icon:InsertRange(index, collection) end

---@param item CS.Vireo.SlotScroll.Icon
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, item: CS.Vireo.SlotScroll.Icon, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Icon, item: CS.Vireo.SlotScroll.Icon, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Icon:LastIndexOf(item) end

---@param item CS.Vireo.SlotScroll.Icon
---@return boolean
function CS.System.Collections.Generic.List_Icon:Remove(item) end

---@param match fun(obj: CS.Vireo.SlotScroll.Icon): boolean
---@return integer
function CS.System.Collections.Generic.List_Icon:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Icon:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Icon:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Icon, index: integer, count: integer)
function CS.System.Collections.Generic.List_Icon:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Icon
function CS.System.Collections.Generic.List_Icon:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Icon, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Icon, comparison: fun(x: CS.Vireo.SlotScroll.Icon, y: CS.Vireo.SlotScroll.Icon): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Icon, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Icon:Sort() end

---@return CS.Vireo.SlotScroll.Icon[]
function CS.System.Collections.Generic.List_Icon:ToArray() end

function CS.System.Collections.Generic.List_Icon:TrimExcess() end

---@param match fun(obj: CS.Vireo.SlotScroll.Icon): boolean
---@return boolean
function CS.System.Collections.Generic.List_Icon:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_IconBase
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.IconBase
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_IconBase
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_IconBase
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_IconBase
CS.System.Collections.Generic.List_IconBase = {}

---@param item CS.Vireo.IconBase
function CS.System.Collections.Generic.List_IconBase:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_IconBase:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_IconBase:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.IconBase
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, item: CS.Vireo.IconBase): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, item: CS.Vireo.IconBase, comparer: userdata?): integer
function CS.System.Collections.Generic.List_IconBase:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_IconBase:Clear() end

---@param item CS.Vireo.IconBase
---@return boolean
function CS.System.Collections.Generic.List_IconBase:Contains(item) end

---@param index integer
---@param array CS.Vireo.IconBase[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, array: CS.Vireo.IconBase[])
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, array: CS.Vireo.IconBase[], arrayIndex: integer)
function CS.System.Collections.Generic.List_IconBase:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_IconBase:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.IconBase): boolean
---@return boolean
function CS.System.Collections.Generic.List_IconBase:Exists(match) end

---@param match fun(obj: CS.Vireo.IconBase): boolean
---@return CS.Vireo.IconBase?
function CS.System.Collections.Generic.List_IconBase:Find(match) end

---@param match fun(obj: CS.Vireo.IconBase): boolean
---@return CS.System.Collections.Generic.List_IconBase
function CS.System.Collections.Generic.List_IconBase:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.IconBase): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, startIndex: integer, match: fun(obj: CS.Vireo.IconBase): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, match: fun(obj: CS.Vireo.IconBase): boolean): integer
function CS.System.Collections.Generic.List_IconBase:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.IconBase): boolean
---@return CS.Vireo.IconBase?
function CS.System.Collections.Generic.List_IconBase:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.IconBase): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, startIndex: integer, match: fun(obj: CS.Vireo.IconBase): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, match: fun(obj: CS.Vireo.IconBase): boolean): integer
function CS.System.Collections.Generic.List_IconBase:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.IconBase)
function CS.System.Collections.Generic.List_IconBase:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_IconBase:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_IconBase
function CS.System.Collections.Generic.List_IconBase:GetRange(index, count) end

---@param item CS.Vireo.IconBase
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, item: CS.Vireo.IconBase, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, item: CS.Vireo.IconBase, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_IconBase:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.IconBase
function CS.System.Collections.Generic.List_IconBase:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_IconBase:InsertRange(index, collection) end

---@param item CS.Vireo.IconBase
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, item: CS.Vireo.IconBase, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, item: CS.Vireo.IconBase, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_IconBase:LastIndexOf(item) end

---@param item CS.Vireo.IconBase
---@return boolean
function CS.System.Collections.Generic.List_IconBase:Remove(item) end

---@param match fun(obj: CS.Vireo.IconBase): boolean
---@return integer
function CS.System.Collections.Generic.List_IconBase:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_IconBase:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_IconBase:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_IconBase, index: integer, count: integer)
function CS.System.Collections.Generic.List_IconBase:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_IconBase
function CS.System.Collections.Generic.List_IconBase:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_IconBase, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, comparison: fun(x: CS.Vireo.IconBase, y: CS.Vireo.IconBase): integer)
---@overload fun(self: CS.System.Collections.Generic.List_IconBase, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_IconBase:Sort() end

---@return CS.Vireo.IconBase[]
function CS.System.Collections.Generic.List_IconBase:ToArray() end

function CS.System.Collections.Generic.List_IconBase:TrimExcess() end

---@param match fun(obj: CS.Vireo.IconBase): boolean
---@return boolean
function CS.System.Collections.Generic.List_IconBase:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_IconData
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.SlotScrollView.IconData
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_IconData
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_IconData
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_IconData
CS.System.Collections.Generic.List_IconData = {}

---@param item CS.Vireo.SlotScrollView.IconData
function CS.System.Collections.Generic.List_IconData:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_IconData:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_IconData:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.SlotScrollView.IconData
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, item: CS.Vireo.SlotScrollView.IconData): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, item: CS.Vireo.SlotScrollView.IconData, comparer: userdata?): integer
function CS.System.Collections.Generic.List_IconData:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_IconData:Clear() end

---@param item CS.Vireo.SlotScrollView.IconData
---@return boolean
function CS.System.Collections.Generic.List_IconData:Contains(item) end

---@param index integer
---@param array CS.Vireo.SlotScrollView.IconData[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, array: CS.Vireo.SlotScrollView.IconData[])
---@overload fun(self: CS.System.Collections.Generic.List_IconData, array: CS.Vireo.SlotScrollView.IconData[], arrayIndex: integer)
function CS.System.Collections.Generic.List_IconData:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_IconData:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.SlotScrollView.IconData): boolean
---@return boolean
function CS.System.Collections.Generic.List_IconData:Exists(match) end

---@param match fun(obj: CS.Vireo.SlotScrollView.IconData): boolean
---@return CS.Vireo.SlotScrollView.IconData?
function CS.System.Collections.Generic.List_IconData:Find(match) end

---@param match fun(obj: CS.Vireo.SlotScrollView.IconData): boolean
---@return CS.System.Collections.Generic.List_IconData
function CS.System.Collections.Generic.List_IconData:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.SlotScrollView.IconData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, startIndex: integer, match: fun(obj: CS.Vireo.SlotScrollView.IconData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, match: fun(obj: CS.Vireo.SlotScrollView.IconData): boolean): integer
function CS.System.Collections.Generic.List_IconData:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.SlotScrollView.IconData): boolean
---@return CS.Vireo.SlotScrollView.IconData?
function CS.System.Collections.Generic.List_IconData:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.SlotScrollView.IconData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, startIndex: integer, match: fun(obj: CS.Vireo.SlotScrollView.IconData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, match: fun(obj: CS.Vireo.SlotScrollView.IconData): boolean): integer
function CS.System.Collections.Generic.List_IconData:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.SlotScrollView.IconData)
function CS.System.Collections.Generic.List_IconData:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_IconData:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_IconData
function CS.System.Collections.Generic.List_IconData:GetRange(index, count) end

---@param item CS.Vireo.SlotScrollView.IconData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, item: CS.Vireo.SlotScrollView.IconData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, item: CS.Vireo.SlotScrollView.IconData, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_IconData:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.SlotScrollView.IconData
function CS.System.Collections.Generic.List_IconData:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_IconData:InsertRange(index, collection) end

---@param item CS.Vireo.SlotScrollView.IconData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, item: CS.Vireo.SlotScrollView.IconData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_IconData, item: CS.Vireo.SlotScrollView.IconData, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_IconData:LastIndexOf(item) end

---@param item CS.Vireo.SlotScrollView.IconData
---@return boolean
function CS.System.Collections.Generic.List_IconData:Remove(item) end

---@param match fun(obj: CS.Vireo.SlotScrollView.IconData): boolean
---@return integer
function CS.System.Collections.Generic.List_IconData:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_IconData:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_IconData:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_IconData, index: integer, count: integer)
function CS.System.Collections.Generic.List_IconData:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_IconData
function CS.System.Collections.Generic.List_IconData:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_IconData, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_IconData, comparison: fun(x: CS.Vireo.SlotScrollView.IconData, y: CS.Vireo.SlotScrollView.IconData): integer)
---@overload fun(self: CS.System.Collections.Generic.List_IconData, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_IconData:Sort() end

---@return CS.Vireo.SlotScrollView.IconData[]
function CS.System.Collections.Generic.List_IconData:ToArray() end

function CS.System.Collections.Generic.List_IconData:TrimExcess() end

---@param match fun(obj: CS.Vireo.SlotScrollView.IconData): boolean
---@return boolean
function CS.System.Collections.Generic.List_IconData:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Int32
---@field Capacity integer
---@field Count integer
---@field [integer] integer
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Int32
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Int32
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Int32
CS.System.Collections.Generic.List_Int32 = {}

---@param item integer
function CS.System.Collections.Generic.List_Int32:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Int32:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Int32:AsReadOnly() end

---@param index integer
---@param count integer
---@param item integer
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Int32:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Int32:Clear() end

---@param item integer
---@return boolean
function CS.System.Collections.Generic.List_Int32:Contains(item) end

---@param index integer
---@param array integer[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, array: integer[])
---@overload fun(self: CS.System.Collections.Generic.List_Int32, array: integer[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Int32:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Int32:EnsureCapacity(capacity) end

---@param match fun(obj: integer): boolean
---@return boolean
function CS.System.Collections.Generic.List_Int32:Exists(match) end

---@param match fun(obj: integer): boolean
---@return integer
function CS.System.Collections.Generic.List_Int32:Find(match) end

---@param match fun(obj: integer): boolean
---@return CS.System.Collections.Generic.List_Int32
function CS.System.Collections.Generic.List_Int32:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: integer): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, startIndex: integer, match: fun(obj: integer): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, match: fun(obj: integer): boolean): integer
function CS.System.Collections.Generic.List_Int32:FindIndex(startIndex, count, match) end

---@param match fun(obj: integer): boolean
---@return integer
function CS.System.Collections.Generic.List_Int32:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: integer): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, startIndex: integer, match: fun(obj: integer): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, match: fun(obj: integer): boolean): integer
function CS.System.Collections.Generic.List_Int32:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: integer)
function CS.System.Collections.Generic.List_Int32:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Int32:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Int32
function CS.System.Collections.Generic.List_Int32:GetRange(index, count) end

---@param item integer
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Int32:IndexOf(item) end

---@param index integer
---@param item integer
function CS.System.Collections.Generic.List_Int32:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Int32:InsertRange(index, collection) end

---@param item integer
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Int32, item: integer, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Int32:LastIndexOf(item) end

---@param item integer
---@return boolean
function CS.System.Collections.Generic.List_Int32:Remove(item) end

---@param match fun(obj: integer): boolean
---@return integer
function CS.System.Collections.Generic.List_Int32:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Int32:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Int32:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Int32, index: integer, count: integer)
function CS.System.Collections.Generic.List_Int32:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Int32
function CS.System.Collections.Generic.List_Int32:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Int32, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Int32, comparison: fun(x: integer, y: integer): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Int32, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Int32:Sort() end

---@return integer[]
function CS.System.Collections.Generic.List_Int32:ToArray() end

function CS.System.Collections.Generic.List_Int32:TrimExcess() end

---@param match fun(obj: integer): boolean
---@return boolean
function CS.System.Collections.Generic.List_Int32:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_List_Int32
---@field Capacity integer
---@field Count integer
---@field [integer] CS.System.Collections.Generic.List_Int32
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_List_Int32
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_List_Int32
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_List_Int32
CS.System.Collections.Generic.List_List_Int32 = {}

---@param item integer[]|CS.System.Collections.Generic.List_Int32
function CS.System.Collections.Generic.List_List_Int32:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_List_Int32:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_List_Int32:AsReadOnly() end

---@param index integer
---@param count integer
---@param item integer[]|CS.System.Collections.Generic.List_Int32
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, item: integer[]|CS.System.Collections.Generic.List_Int32): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, item: integer[]|CS.System.Collections.Generic.List_Int32, comparer: userdata?): integer
function CS.System.Collections.Generic.List_List_Int32:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_List_Int32:Clear() end

---@param item integer[]|CS.System.Collections.Generic.List_Int32
---@return boolean
function CS.System.Collections.Generic.List_List_Int32:Contains(item) end

---@param index integer
---@param array (integer[]|CS.System.Collections.Generic.List_Int32)[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, array: (integer[]|CS.System.Collections.Generic.List_Int32)[])
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, array: (integer[]|CS.System.Collections.Generic.List_Int32)[], arrayIndex: integer)
function CS.System.Collections.Generic.List_List_Int32:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_List_Int32:EnsureCapacity(capacity) end

---@param match fun(obj: CS.System.Collections.Generic.List_Int32): boolean
---@return boolean
function CS.System.Collections.Generic.List_List_Int32:Exists(match) end

---@param match fun(obj: CS.System.Collections.Generic.List_Int32): boolean
---@return CS.System.Collections.Generic.List_Int32?
function CS.System.Collections.Generic.List_List_Int32:Find(match) end

---@param match fun(obj: CS.System.Collections.Generic.List_Int32): boolean
---@return CS.System.Collections.Generic.List_List_Int32
function CS.System.Collections.Generic.List_List_Int32:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.System.Collections.Generic.List_Int32): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, startIndex: integer, match: fun(obj: CS.System.Collections.Generic.List_Int32): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, match: fun(obj: CS.System.Collections.Generic.List_Int32): boolean): integer
function CS.System.Collections.Generic.List_List_Int32:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.System.Collections.Generic.List_Int32): boolean
---@return CS.System.Collections.Generic.List_Int32?
function CS.System.Collections.Generic.List_List_Int32:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.System.Collections.Generic.List_Int32): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, startIndex: integer, match: fun(obj: CS.System.Collections.Generic.List_Int32): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, match: fun(obj: CS.System.Collections.Generic.List_Int32): boolean): integer
function CS.System.Collections.Generic.List_List_Int32:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.System.Collections.Generic.List_Int32)
function CS.System.Collections.Generic.List_List_Int32:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_List_Int32:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_List_Int32
function CS.System.Collections.Generic.List_List_Int32:GetRange(index, count) end

---@param item integer[]|CS.System.Collections.Generic.List_Int32
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, item: integer[]|CS.System.Collections.Generic.List_Int32, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, item: integer[]|CS.System.Collections.Generic.List_Int32, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_List_Int32:IndexOf(item) end

---@param index integer
---@param item integer[]|CS.System.Collections.Generic.List_Int32
function CS.System.Collections.Generic.List_List_Int32:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_List_Int32:InsertRange(index, collection) end

---@param item integer[]|CS.System.Collections.Generic.List_Int32
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, item: integer[]|CS.System.Collections.Generic.List_Int32, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, item: integer[]|CS.System.Collections.Generic.List_Int32, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_List_Int32:LastIndexOf(item) end

---@param item integer[]|CS.System.Collections.Generic.List_Int32
---@return boolean
function CS.System.Collections.Generic.List_List_Int32:Remove(item) end

---@param match fun(obj: CS.System.Collections.Generic.List_Int32): boolean
---@return integer
function CS.System.Collections.Generic.List_List_Int32:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_List_Int32:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_List_Int32:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, index: integer, count: integer)
function CS.System.Collections.Generic.List_List_Int32:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_List_Int32
function CS.System.Collections.Generic.List_List_Int32:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, comparison: fun(x: CS.System.Collections.Generic.List_Int32, y: CS.System.Collections.Generic.List_Int32): integer)
---@overload fun(self: CS.System.Collections.Generic.List_List_Int32, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_List_Int32:Sort() end

---@return CS.System.Collections.Generic.List_Int32[]
function CS.System.Collections.Generic.List_List_Int32:ToArray() end

function CS.System.Collections.Generic.List_List_Int32:TrimExcess() end

---@param match fun(obj: CS.System.Collections.Generic.List_Int32): boolean
---@return boolean
function CS.System.Collections.Generic.List_List_Int32:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_List_Single
---@field Capacity integer
---@field Count integer
---@field [integer] CS.System.Collections.Generic.List_Single
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_List_Single
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_List_Single
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_List_Single
CS.System.Collections.Generic.List_List_Single = {}

---@param item number[]|CS.System.Collections.Generic.List_Single
function CS.System.Collections.Generic.List_List_Single:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_List_Single:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_List_Single:AsReadOnly() end

---@param index integer
---@param count integer
---@param item number[]|CS.System.Collections.Generic.List_Single
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, item: number[]|CS.System.Collections.Generic.List_Single): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, item: number[]|CS.System.Collections.Generic.List_Single, comparer: userdata?): integer
function CS.System.Collections.Generic.List_List_Single:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_List_Single:Clear() end

---@param item number[]|CS.System.Collections.Generic.List_Single
---@return boolean
function CS.System.Collections.Generic.List_List_Single:Contains(item) end

---@param index integer
---@param array (number[]|CS.System.Collections.Generic.List_Single)[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, array: (number[]|CS.System.Collections.Generic.List_Single)[])
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, array: (number[]|CS.System.Collections.Generic.List_Single)[], arrayIndex: integer)
function CS.System.Collections.Generic.List_List_Single:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_List_Single:EnsureCapacity(capacity) end

---@param match fun(obj: CS.System.Collections.Generic.List_Single): boolean
---@return boolean
function CS.System.Collections.Generic.List_List_Single:Exists(match) end

---@param match fun(obj: CS.System.Collections.Generic.List_Single): boolean
---@return CS.System.Collections.Generic.List_Single?
function CS.System.Collections.Generic.List_List_Single:Find(match) end

---@param match fun(obj: CS.System.Collections.Generic.List_Single): boolean
---@return CS.System.Collections.Generic.List_List_Single
function CS.System.Collections.Generic.List_List_Single:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.System.Collections.Generic.List_Single): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, startIndex: integer, match: fun(obj: CS.System.Collections.Generic.List_Single): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, match: fun(obj: CS.System.Collections.Generic.List_Single): boolean): integer
function CS.System.Collections.Generic.List_List_Single:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.System.Collections.Generic.List_Single): boolean
---@return CS.System.Collections.Generic.List_Single?
function CS.System.Collections.Generic.List_List_Single:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.System.Collections.Generic.List_Single): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, startIndex: integer, match: fun(obj: CS.System.Collections.Generic.List_Single): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, match: fun(obj: CS.System.Collections.Generic.List_Single): boolean): integer
function CS.System.Collections.Generic.List_List_Single:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.System.Collections.Generic.List_Single)
function CS.System.Collections.Generic.List_List_Single:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_List_Single:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_List_Single
function CS.System.Collections.Generic.List_List_Single:GetRange(index, count) end

---@param item number[]|CS.System.Collections.Generic.List_Single
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, item: number[]|CS.System.Collections.Generic.List_Single, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, item: number[]|CS.System.Collections.Generic.List_Single, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_List_Single:IndexOf(item) end

---@param index integer
---@param item number[]|CS.System.Collections.Generic.List_Single
function CS.System.Collections.Generic.List_List_Single:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_List_Single:InsertRange(index, collection) end

---@param item number[]|CS.System.Collections.Generic.List_Single
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, item: number[]|CS.System.Collections.Generic.List_Single, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, item: number[]|CS.System.Collections.Generic.List_Single, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_List_Single:LastIndexOf(item) end

---@param item number[]|CS.System.Collections.Generic.List_Single
---@return boolean
function CS.System.Collections.Generic.List_List_Single:Remove(item) end

---@param match fun(obj: CS.System.Collections.Generic.List_Single): boolean
---@return integer
function CS.System.Collections.Generic.List_List_Single:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_List_Single:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_List_Single:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_List_Single, index: integer, count: integer)
function CS.System.Collections.Generic.List_List_Single:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_List_Single
function CS.System.Collections.Generic.List_List_Single:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_List_Single, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, comparison: fun(x: CS.System.Collections.Generic.List_Single, y: CS.System.Collections.Generic.List_Single): integer)
---@overload fun(self: CS.System.Collections.Generic.List_List_Single, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_List_Single:Sort() end

---@return CS.System.Collections.Generic.List_Single[]
function CS.System.Collections.Generic.List_List_Single:ToArray() end

function CS.System.Collections.Generic.List_List_Single:TrimExcess() end

---@param match fun(obj: CS.System.Collections.Generic.List_Single): boolean
---@return boolean
function CS.System.Collections.Generic.List_List_Single:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_LuaValueInfo
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Verso.LuaValueInfo
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_LuaValueInfo
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_LuaValueInfo
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_LuaValueInfo
CS.System.Collections.Generic.List_LuaValueInfo = {}

---@param item CS.Verso.LuaValueInfo
function CS.System.Collections.Generic.List_LuaValueInfo:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_LuaValueInfo:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_LuaValueInfo:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Verso.LuaValueInfo
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, item: CS.Verso.LuaValueInfo): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, item: CS.Verso.LuaValueInfo, comparer: userdata?): integer
function CS.System.Collections.Generic.List_LuaValueInfo:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_LuaValueInfo:Clear() end

---@param item CS.Verso.LuaValueInfo
---@return boolean
function CS.System.Collections.Generic.List_LuaValueInfo:Contains(item) end

---@param index integer
---@param array CS.Verso.LuaValueInfo[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, array: CS.Verso.LuaValueInfo[])
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, array: CS.Verso.LuaValueInfo[], arrayIndex: integer)
function CS.System.Collections.Generic.List_LuaValueInfo:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_LuaValueInfo:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Verso.LuaValueInfo): boolean
---@return boolean
function CS.System.Collections.Generic.List_LuaValueInfo:Exists(match) end

---@param match fun(obj: CS.Verso.LuaValueInfo): boolean
---@return CS.Verso.LuaValueInfo?
function CS.System.Collections.Generic.List_LuaValueInfo:Find(match) end

---@param match fun(obj: CS.Verso.LuaValueInfo): boolean
---@return CS.System.Collections.Generic.List_LuaValueInfo
function CS.System.Collections.Generic.List_LuaValueInfo:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Verso.LuaValueInfo): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, startIndex: integer, match: fun(obj: CS.Verso.LuaValueInfo): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, match: fun(obj: CS.Verso.LuaValueInfo): boolean): integer
function CS.System.Collections.Generic.List_LuaValueInfo:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Verso.LuaValueInfo): boolean
---@return CS.Verso.LuaValueInfo?
function CS.System.Collections.Generic.List_LuaValueInfo:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Verso.LuaValueInfo): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, startIndex: integer, match: fun(obj: CS.Verso.LuaValueInfo): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, match: fun(obj: CS.Verso.LuaValueInfo): boolean): integer
function CS.System.Collections.Generic.List_LuaValueInfo:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Verso.LuaValueInfo)
function CS.System.Collections.Generic.List_LuaValueInfo:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_LuaValueInfo:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_LuaValueInfo
function CS.System.Collections.Generic.List_LuaValueInfo:GetRange(index, count) end

---@param item CS.Verso.LuaValueInfo
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, item: CS.Verso.LuaValueInfo, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, item: CS.Verso.LuaValueInfo, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_LuaValueInfo:IndexOf(item) end

---@param index integer
---@param item CS.Verso.LuaValueInfo
function CS.System.Collections.Generic.List_LuaValueInfo:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_LuaValueInfo:InsertRange(index, collection) end

---@param item CS.Verso.LuaValueInfo
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, item: CS.Verso.LuaValueInfo, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, item: CS.Verso.LuaValueInfo, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_LuaValueInfo:LastIndexOf(item) end

---@param item CS.Verso.LuaValueInfo
---@return boolean
function CS.System.Collections.Generic.List_LuaValueInfo:Remove(item) end

---@param match fun(obj: CS.Verso.LuaValueInfo): boolean
---@return integer
function CS.System.Collections.Generic.List_LuaValueInfo:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_LuaValueInfo:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_LuaValueInfo:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, index: integer, count: integer)
function CS.System.Collections.Generic.List_LuaValueInfo:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_LuaValueInfo
function CS.System.Collections.Generic.List_LuaValueInfo:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, comparison: fun(x: CS.Verso.LuaValueInfo, y: CS.Verso.LuaValueInfo): integer)
---@overload fun(self: CS.System.Collections.Generic.List_LuaValueInfo, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_LuaValueInfo:Sort() end

---@return CS.Verso.LuaValueInfo[]
function CS.System.Collections.Generic.List_LuaValueInfo:ToArray() end

function CS.System.Collections.Generic.List_LuaValueInfo:TrimExcess() end

---@param match fun(obj: CS.Verso.LuaValueInfo): boolean
---@return boolean
function CS.System.Collections.Generic.List_LuaValueInfo:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_MsgTipData
---@field Capacity integer
---@field Count integer
---@field [integer] userdata
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_MsgTipData
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_MsgTipData
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_MsgTipData
CS.System.Collections.Generic.List_MsgTipData = {}

---@param item userdata
function CS.System.Collections.Generic.List_MsgTipData:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_MsgTipData:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_MsgTipData:AsReadOnly() end

---@param index integer
---@param count integer
---@param item userdata
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, item: userdata): integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, item: userdata, comparer: userdata?): integer
function CS.System.Collections.Generic.List_MsgTipData:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_MsgTipData:Clear() end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_MsgTipData:Contains(item) end

---@param index integer
---@param array userdata[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, array: userdata[])
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, array: userdata[], arrayIndex: integer)
function CS.System.Collections.Generic.List_MsgTipData:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_MsgTipData:EnsureCapacity(capacity) end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_MsgTipData:Exists(match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_MsgTipData:Find(match) end

---@param match fun(obj: userdata): boolean
---@return CS.System.Collections.Generic.List_MsgTipData
function CS.System.Collections.Generic.List_MsgTipData:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_MsgTipData:FindIndex(startIndex, count, match) end

---@param match fun(obj: userdata): boolean
---@return userdata?
function CS.System.Collections.Generic.List_MsgTipData:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: userdata): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, startIndex: integer, match: fun(obj: userdata): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, match: fun(obj: userdata): boolean): integer
function CS.System.Collections.Generic.List_MsgTipData:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: userdata)
function CS.System.Collections.Generic.List_MsgTipData:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_MsgTipData:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_MsgTipData
function CS.System.Collections.Generic.List_MsgTipData:GetRange(index, count) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_MsgTipData:IndexOf(item) end

---@param index integer
---@param item userdata
function CS.System.Collections.Generic.List_MsgTipData:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_MsgTipData:InsertRange(index, collection) end

---@param item userdata
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, item: userdata, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, item: userdata, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_MsgTipData:LastIndexOf(item) end

---@param item userdata
---@return boolean
function CS.System.Collections.Generic.List_MsgTipData:Remove(item) end

---@param match fun(obj: userdata): boolean
---@return integer
function CS.System.Collections.Generic.List_MsgTipData:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_MsgTipData:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_MsgTipData:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, index: integer, count: integer)
function CS.System.Collections.Generic.List_MsgTipData:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_MsgTipData
function CS.System.Collections.Generic.List_MsgTipData:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, comparison: fun(x: userdata, y: userdata): integer)
---@overload fun(self: CS.System.Collections.Generic.List_MsgTipData, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_MsgTipData:Sort() end

---@return userdata[]
function CS.System.Collections.Generic.List_MsgTipData:ToArray() end

function CS.System.Collections.Generic.List_MsgTipData:TrimExcess() end

---@param match fun(obj: userdata): boolean
---@return boolean
function CS.System.Collections.Generic.List_MsgTipData:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Note
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.NoteBeat.Note
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Note
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Note
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Note
CS.System.Collections.Generic.List_Note = {}

---@param item CS.Vireo.NoteBeat.Note
function CS.System.Collections.Generic.List_Note:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Note:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Note:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.NoteBeat.Note
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, item: CS.Vireo.NoteBeat.Note): integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, item: CS.Vireo.NoteBeat.Note, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Note:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Note:Clear() end

---@param item CS.Vireo.NoteBeat.Note
---@return boolean
function CS.System.Collections.Generic.List_Note:Contains(item) end

---@param index integer
---@param array CS.Vireo.NoteBeat.Note[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, array: CS.Vireo.NoteBeat.Note[])
---@overload fun(self: CS.System.Collections.Generic.List_Note, array: CS.Vireo.NoteBeat.Note[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Note:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Note:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.NoteBeat.Note): boolean
---@return boolean
function CS.System.Collections.Generic.List_Note:Exists(match) end

---@param match fun(obj: CS.Vireo.NoteBeat.Note): boolean
---@return CS.Vireo.NoteBeat.Note?
function CS.System.Collections.Generic.List_Note:Find(match) end

---@param match fun(obj: CS.Vireo.NoteBeat.Note): boolean
---@return CS.System.Collections.Generic.List_Note
function CS.System.Collections.Generic.List_Note:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.NoteBeat.Note): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, startIndex: integer, match: fun(obj: CS.Vireo.NoteBeat.Note): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, match: fun(obj: CS.Vireo.NoteBeat.Note): boolean): integer
function CS.System.Collections.Generic.List_Note:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.NoteBeat.Note): boolean
---@return CS.Vireo.NoteBeat.Note?
function CS.System.Collections.Generic.List_Note:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.NoteBeat.Note): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, startIndex: integer, match: fun(obj: CS.Vireo.NoteBeat.Note): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, match: fun(obj: CS.Vireo.NoteBeat.Note): boolean): integer
function CS.System.Collections.Generic.List_Note:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.NoteBeat.Note)
function CS.System.Collections.Generic.List_Note:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Note:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Note
function CS.System.Collections.Generic.List_Note:GetRange(index, count) end

---@param item CS.Vireo.NoteBeat.Note
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, item: CS.Vireo.NoteBeat.Note, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, item: CS.Vireo.NoteBeat.Note, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Note:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.NoteBeat.Note
function CS.System.Collections.Generic.List_Note:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Note:InsertRange(index, collection) end

---@param item CS.Vireo.NoteBeat.Note
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, item: CS.Vireo.NoteBeat.Note, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Note, item: CS.Vireo.NoteBeat.Note, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Note:LastIndexOf(item) end

---@param item CS.Vireo.NoteBeat.Note
---@return boolean
function CS.System.Collections.Generic.List_Note:Remove(item) end

---@param match fun(obj: CS.Vireo.NoteBeat.Note): boolean
---@return integer
function CS.System.Collections.Generic.List_Note:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Note:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Note:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Note, index: integer, count: integer)
function CS.System.Collections.Generic.List_Note:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Note
function CS.System.Collections.Generic.List_Note:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Note, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Note, comparison: fun(x: CS.Vireo.NoteBeat.Note, y: CS.Vireo.NoteBeat.Note): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Note, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Note:Sort() end

---@return CS.Vireo.NoteBeat.Note[]
function CS.System.Collections.Generic.List_Note:ToArray() end

function CS.System.Collections.Generic.List_Note:TrimExcess() end

---@param match fun(obj: CS.Vireo.NoteBeat.Note): boolean
---@return boolean
function CS.System.Collections.Generic.List_Note:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_OptionData
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.UI.OptionData
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_OptionData
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_OptionData
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_OptionData
CS.System.Collections.Generic.List_OptionData = {}

---@param item CS.Platform.UI.OptionData
function CS.System.Collections.Generic.List_OptionData:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_OptionData:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_OptionData:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.UI.OptionData
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, item: CS.Platform.UI.OptionData): integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, item: CS.Platform.UI.OptionData, comparer: userdata?): integer
function CS.System.Collections.Generic.List_OptionData:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_OptionData:Clear() end

---@param item CS.Platform.UI.OptionData
---@return boolean
function CS.System.Collections.Generic.List_OptionData:Contains(item) end

---@param index integer
---@param array CS.Platform.UI.OptionData[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, array: CS.Platform.UI.OptionData[])
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, array: CS.Platform.UI.OptionData[], arrayIndex: integer)
function CS.System.Collections.Generic.List_OptionData:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_OptionData:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.UI.OptionData): boolean
---@return boolean
function CS.System.Collections.Generic.List_OptionData:Exists(match) end

---@param match fun(obj: CS.Platform.UI.OptionData): boolean
---@return CS.Platform.UI.OptionData?
function CS.System.Collections.Generic.List_OptionData:Find(match) end

---@param match fun(obj: CS.Platform.UI.OptionData): boolean
---@return CS.System.Collections.Generic.List_OptionData
function CS.System.Collections.Generic.List_OptionData:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.UI.OptionData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, startIndex: integer, match: fun(obj: CS.Platform.UI.OptionData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, match: fun(obj: CS.Platform.UI.OptionData): boolean): integer
function CS.System.Collections.Generic.List_OptionData:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.UI.OptionData): boolean
---@return CS.Platform.UI.OptionData?
function CS.System.Collections.Generic.List_OptionData:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.UI.OptionData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, startIndex: integer, match: fun(obj: CS.Platform.UI.OptionData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, match: fun(obj: CS.Platform.UI.OptionData): boolean): integer
function CS.System.Collections.Generic.List_OptionData:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.UI.OptionData)
function CS.System.Collections.Generic.List_OptionData:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_OptionData:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_OptionData
function CS.System.Collections.Generic.List_OptionData:GetRange(index, count) end

---@param item CS.Platform.UI.OptionData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, item: CS.Platform.UI.OptionData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, item: CS.Platform.UI.OptionData, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_OptionData:IndexOf(item) end

---@param index integer
---@param item CS.Platform.UI.OptionData
function CS.System.Collections.Generic.List_OptionData:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_OptionData:InsertRange(index, collection) end

---@param item CS.Platform.UI.OptionData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, item: CS.Platform.UI.OptionData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, item: CS.Platform.UI.OptionData, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_OptionData:LastIndexOf(item) end

---@param item CS.Platform.UI.OptionData
---@return boolean
function CS.System.Collections.Generic.List_OptionData:Remove(item) end

---@param match fun(obj: CS.Platform.UI.OptionData): boolean
---@return integer
function CS.System.Collections.Generic.List_OptionData:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_OptionData:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_OptionData:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_OptionData, index: integer, count: integer)
function CS.System.Collections.Generic.List_OptionData:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_OptionData
function CS.System.Collections.Generic.List_OptionData:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_OptionData, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, comparison: fun(x: CS.Platform.UI.OptionData, y: CS.Platform.UI.OptionData): integer)
---@overload fun(self: CS.System.Collections.Generic.List_OptionData, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_OptionData:Sort() end

---@return CS.Platform.UI.OptionData[]
function CS.System.Collections.Generic.List_OptionData:ToArray() end

function CS.System.Collections.Generic.List_OptionData:TrimExcess() end

---@param match fun(obj: CS.Platform.UI.OptionData): boolean
---@return boolean
function CS.System.Collections.Generic.List_OptionData:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_RectTransform
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Scene.RectTransform
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_RectTransform
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_RectTransform
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_RectTransform
CS.System.Collections.Generic.List_RectTransform = {}

---@param item CS.Platform.Scene.RectTransform
function CS.System.Collections.Generic.List_RectTransform:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_RectTransform:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_RectTransform:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Scene.RectTransform
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, item: CS.Platform.Scene.RectTransform): integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, item: CS.Platform.Scene.RectTransform, comparer: userdata?): integer
function CS.System.Collections.Generic.List_RectTransform:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_RectTransform:Clear() end

---@param item CS.Platform.Scene.RectTransform
---@return boolean
function CS.System.Collections.Generic.List_RectTransform:Contains(item) end

---@param index integer
---@param array CS.Platform.Scene.RectTransform[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, array: CS.Platform.Scene.RectTransform[])
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, array: CS.Platform.Scene.RectTransform[], arrayIndex: integer)
function CS.System.Collections.Generic.List_RectTransform:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_RectTransform:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Scene.RectTransform): boolean
---@return boolean
function CS.System.Collections.Generic.List_RectTransform:Exists(match) end

---@param match fun(obj: CS.Platform.Scene.RectTransform): boolean
---@return CS.Platform.Scene.RectTransform?
function CS.System.Collections.Generic.List_RectTransform:Find(match) end

---@param match fun(obj: CS.Platform.Scene.RectTransform): boolean
---@return CS.System.Collections.Generic.List_RectTransform
function CS.System.Collections.Generic.List_RectTransform:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Scene.RectTransform): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, startIndex: integer, match: fun(obj: CS.Platform.Scene.RectTransform): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, match: fun(obj: CS.Platform.Scene.RectTransform): boolean): integer
function CS.System.Collections.Generic.List_RectTransform:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Scene.RectTransform): boolean
---@return CS.Platform.Scene.RectTransform?
function CS.System.Collections.Generic.List_RectTransform:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Scene.RectTransform): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, startIndex: integer, match: fun(obj: CS.Platform.Scene.RectTransform): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, match: fun(obj: CS.Platform.Scene.RectTransform): boolean): integer
function CS.System.Collections.Generic.List_RectTransform:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Scene.RectTransform)
function CS.System.Collections.Generic.List_RectTransform:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_RectTransform:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_RectTransform
function CS.System.Collections.Generic.List_RectTransform:GetRange(index, count) end

---@param item CS.Platform.Scene.RectTransform
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, item: CS.Platform.Scene.RectTransform, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, item: CS.Platform.Scene.RectTransform, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_RectTransform:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Scene.RectTransform
function CS.System.Collections.Generic.List_RectTransform:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_RectTransform:InsertRange(index, collection) end

---@param item CS.Platform.Scene.RectTransform
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, item: CS.Platform.Scene.RectTransform, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, item: CS.Platform.Scene.RectTransform, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_RectTransform:LastIndexOf(item) end

---@param item CS.Platform.Scene.RectTransform
---@return boolean
function CS.System.Collections.Generic.List_RectTransform:Remove(item) end

---@param match fun(obj: CS.Platform.Scene.RectTransform): boolean
---@return integer
function CS.System.Collections.Generic.List_RectTransform:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_RectTransform:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_RectTransform:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, index: integer, count: integer)
function CS.System.Collections.Generic.List_RectTransform:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_RectTransform
function CS.System.Collections.Generic.List_RectTransform:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, comparison: fun(x: CS.Platform.Scene.RectTransform, y: CS.Platform.Scene.RectTransform): integer)
---@overload fun(self: CS.System.Collections.Generic.List_RectTransform, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_RectTransform:Sort() end

---@return CS.Platform.Scene.RectTransform[]
function CS.System.Collections.Generic.List_RectTransform:ToArray() end

function CS.System.Collections.Generic.List_RectTransform:TrimExcess() end

---@param match fun(obj: CS.Platform.Scene.RectTransform): boolean
---@return boolean
function CS.System.Collections.Generic.List_RectTransform:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_SceneObject
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Scene.SceneObject
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_SceneObject
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_SceneObject
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_SceneObject
CS.System.Collections.Generic.List_SceneObject = {}

---@param item CS.Platform.Scene.SceneObject
function CS.System.Collections.Generic.List_SceneObject:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_SceneObject:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_SceneObject:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Scene.SceneObject
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, item: CS.Platform.Scene.SceneObject): integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, item: CS.Platform.Scene.SceneObject, comparer: userdata?): integer
function CS.System.Collections.Generic.List_SceneObject:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_SceneObject:Clear() end

---@param item CS.Platform.Scene.SceneObject
---@return boolean
function CS.System.Collections.Generic.List_SceneObject:Contains(item) end

---@param index integer
---@param array CS.Platform.Scene.SceneObject[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, array: CS.Platform.Scene.SceneObject[])
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, array: CS.Platform.Scene.SceneObject[], arrayIndex: integer)
function CS.System.Collections.Generic.List_SceneObject:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_SceneObject:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Scene.SceneObject): boolean
---@return boolean
function CS.System.Collections.Generic.List_SceneObject:Exists(match) end

---@param match fun(obj: CS.Platform.Scene.SceneObject): boolean
---@return CS.Platform.Scene.SceneObject?
function CS.System.Collections.Generic.List_SceneObject:Find(match) end

---@param match fun(obj: CS.Platform.Scene.SceneObject): boolean
---@return CS.System.Collections.Generic.List_SceneObject
function CS.System.Collections.Generic.List_SceneObject:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Scene.SceneObject): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, startIndex: integer, match: fun(obj: CS.Platform.Scene.SceneObject): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, match: fun(obj: CS.Platform.Scene.SceneObject): boolean): integer
function CS.System.Collections.Generic.List_SceneObject:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Scene.SceneObject): boolean
---@return CS.Platform.Scene.SceneObject?
function CS.System.Collections.Generic.List_SceneObject:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Scene.SceneObject): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, startIndex: integer, match: fun(obj: CS.Platform.Scene.SceneObject): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, match: fun(obj: CS.Platform.Scene.SceneObject): boolean): integer
function CS.System.Collections.Generic.List_SceneObject:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Scene.SceneObject)
function CS.System.Collections.Generic.List_SceneObject:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_SceneObject:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_SceneObject
function CS.System.Collections.Generic.List_SceneObject:GetRange(index, count) end

---@param item CS.Platform.Scene.SceneObject
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, item: CS.Platform.Scene.SceneObject, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, item: CS.Platform.Scene.SceneObject, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_SceneObject:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Scene.SceneObject
function CS.System.Collections.Generic.List_SceneObject:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_SceneObject:InsertRange(index, collection) end

---@param item CS.Platform.Scene.SceneObject
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, item: CS.Platform.Scene.SceneObject, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, item: CS.Platform.Scene.SceneObject, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_SceneObject:LastIndexOf(item) end

---@param item CS.Platform.Scene.SceneObject
---@return boolean
function CS.System.Collections.Generic.List_SceneObject:Remove(item) end

---@param match fun(obj: CS.Platform.Scene.SceneObject): boolean
---@return integer
function CS.System.Collections.Generic.List_SceneObject:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_SceneObject:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_SceneObject:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, index: integer, count: integer)
function CS.System.Collections.Generic.List_SceneObject:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_SceneObject
function CS.System.Collections.Generic.List_SceneObject:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, comparison: fun(x: CS.Platform.Scene.SceneObject, y: CS.Platform.Scene.SceneObject): integer)
---@overload fun(self: CS.System.Collections.Generic.List_SceneObject, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_SceneObject:Sort() end

---@return CS.Platform.Scene.SceneObject[]
function CS.System.Collections.Generic.List_SceneObject:ToArray() end

function CS.System.Collections.Generic.List_SceneObject:TrimExcess() end

---@param match fun(obj: CS.Platform.Scene.SceneObject): boolean
---@return boolean
function CS.System.Collections.Generic.List_SceneObject:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Single
---@field Capacity integer
---@field Count integer
---@field [integer] number
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Single
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Single
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Single
CS.System.Collections.Generic.List_Single = {}

---@param item number
function CS.System.Collections.Generic.List_Single:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Single:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Single:AsReadOnly() end

---@param index integer
---@param count integer
---@param item number
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, item: number): integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, item: number, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Single:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Single:Clear() end

---@param item number
---@return boolean
function CS.System.Collections.Generic.List_Single:Contains(item) end

---@param index integer
---@param array number[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, array: number[])
---@overload fun(self: CS.System.Collections.Generic.List_Single, array: number[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Single:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Single:EnsureCapacity(capacity) end

---@param match fun(obj: number): boolean
---@return boolean
function CS.System.Collections.Generic.List_Single:Exists(match) end

---@param match fun(obj: number): boolean
---@return number
function CS.System.Collections.Generic.List_Single:Find(match) end

---@param match fun(obj: number): boolean
---@return CS.System.Collections.Generic.List_Single
function CS.System.Collections.Generic.List_Single:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: number): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, startIndex: integer, match: fun(obj: number): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, match: fun(obj: number): boolean): integer
function CS.System.Collections.Generic.List_Single:FindIndex(startIndex, count, match) end

---@param match fun(obj: number): boolean
---@return number
function CS.System.Collections.Generic.List_Single:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: number): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, startIndex: integer, match: fun(obj: number): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, match: fun(obj: number): boolean): integer
function CS.System.Collections.Generic.List_Single:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: number)
function CS.System.Collections.Generic.List_Single:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Single:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Single
function CS.System.Collections.Generic.List_Single:GetRange(index, count) end

---@param item number
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, item: number, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, item: number, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Single:IndexOf(item) end

---@param index integer
---@param item number
function CS.System.Collections.Generic.List_Single:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Single:InsertRange(index, collection) end

---@param item number
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, item: number, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Single, item: number, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Single:LastIndexOf(item) end

---@param item number
---@return boolean
function CS.System.Collections.Generic.List_Single:Remove(item) end

---@param match fun(obj: number): boolean
---@return integer
function CS.System.Collections.Generic.List_Single:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Single:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Single:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Single, index: integer, count: integer)
function CS.System.Collections.Generic.List_Single:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Single
function CS.System.Collections.Generic.List_Single:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Single, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Single, comparison: fun(x: number, y: number): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Single, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Single:Sort() end

---@return number[]
function CS.System.Collections.Generic.List_Single:ToArray() end

function CS.System.Collections.Generic.List_Single:TrimExcess() end

---@param match fun(obj: number): boolean
---@return boolean
function CS.System.Collections.Generic.List_Single:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_SkeletonEvent
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Skeletal.SkeletonEvent
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_SkeletonEvent
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_SkeletonEvent
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_SkeletonEvent
CS.System.Collections.Generic.List_SkeletonEvent = {}

---@param item CS.Platform.Skeletal.SkeletonEvent
function CS.System.Collections.Generic.List_SkeletonEvent:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_SkeletonEvent:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_SkeletonEvent:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Skeletal.SkeletonEvent
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, item: CS.Platform.Skeletal.SkeletonEvent): integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, item: CS.Platform.Skeletal.SkeletonEvent, comparer: userdata?): integer
function CS.System.Collections.Generic.List_SkeletonEvent:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_SkeletonEvent:Clear() end

---@param item CS.Platform.Skeletal.SkeletonEvent
---@return boolean
function CS.System.Collections.Generic.List_SkeletonEvent:Contains(item) end

---@param index integer
---@param array CS.Platform.Skeletal.SkeletonEvent[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, array: CS.Platform.Skeletal.SkeletonEvent[])
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, array: CS.Platform.Skeletal.SkeletonEvent[], arrayIndex: integer)
function CS.System.Collections.Generic.List_SkeletonEvent:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_SkeletonEvent:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean
---@return boolean
function CS.System.Collections.Generic.List_SkeletonEvent:Exists(match) end

---@param match fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean
---@return CS.Platform.Skeletal.SkeletonEvent?
function CS.System.Collections.Generic.List_SkeletonEvent:Find(match) end

---@param match fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean
---@return CS.System.Collections.Generic.List_SkeletonEvent
function CS.System.Collections.Generic.List_SkeletonEvent:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, startIndex: integer, match: fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, match: fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean): integer
function CS.System.Collections.Generic.List_SkeletonEvent:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean
---@return CS.Platform.Skeletal.SkeletonEvent?
function CS.System.Collections.Generic.List_SkeletonEvent:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, startIndex: integer, match: fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, match: fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean): integer
function CS.System.Collections.Generic.List_SkeletonEvent:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Skeletal.SkeletonEvent)
function CS.System.Collections.Generic.List_SkeletonEvent:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_SkeletonEvent:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_SkeletonEvent
function CS.System.Collections.Generic.List_SkeletonEvent:GetRange(index, count) end

---@param item CS.Platform.Skeletal.SkeletonEvent
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, item: CS.Platform.Skeletal.SkeletonEvent, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, item: CS.Platform.Skeletal.SkeletonEvent, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_SkeletonEvent:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Skeletal.SkeletonEvent
function CS.System.Collections.Generic.List_SkeletonEvent:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_SkeletonEvent:InsertRange(index, collection) end

---@param item CS.Platform.Skeletal.SkeletonEvent
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, item: CS.Platform.Skeletal.SkeletonEvent, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, item: CS.Platform.Skeletal.SkeletonEvent, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_SkeletonEvent:LastIndexOf(item) end

---@param item CS.Platform.Skeletal.SkeletonEvent
---@return boolean
function CS.System.Collections.Generic.List_SkeletonEvent:Remove(item) end

---@param match fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean
---@return integer
function CS.System.Collections.Generic.List_SkeletonEvent:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_SkeletonEvent:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_SkeletonEvent:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, index: integer, count: integer)
function CS.System.Collections.Generic.List_SkeletonEvent:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_SkeletonEvent
function CS.System.Collections.Generic.List_SkeletonEvent:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, comparison: fun(x: CS.Platform.Skeletal.SkeletonEvent, y: CS.Platform.Skeletal.SkeletonEvent): integer)
---@overload fun(self: CS.System.Collections.Generic.List_SkeletonEvent, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_SkeletonEvent:Sort() end

---@return CS.Platform.Skeletal.SkeletonEvent[]
function CS.System.Collections.Generic.List_SkeletonEvent:ToArray() end

function CS.System.Collections.Generic.List_SkeletonEvent:TrimExcess() end

---@param match fun(obj: CS.Platform.Skeletal.SkeletonEvent): boolean
---@return boolean
function CS.System.Collections.Generic.List_SkeletonEvent:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_SlotRoller
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.SlotRoller
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_SlotRoller
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_SlotRoller
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_SlotRoller
CS.System.Collections.Generic.List_SlotRoller = {}

---@param item CS.Vireo.SlotRoller
function CS.System.Collections.Generic.List_SlotRoller:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_SlotRoller:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_SlotRoller:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.SlotRoller
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, item: CS.Vireo.SlotRoller): integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, item: CS.Vireo.SlotRoller, comparer: userdata?): integer
function CS.System.Collections.Generic.List_SlotRoller:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_SlotRoller:Clear() end

---@param item CS.Vireo.SlotRoller
---@return boolean
function CS.System.Collections.Generic.List_SlotRoller:Contains(item) end

---@param index integer
---@param array CS.Vireo.SlotRoller[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, array: CS.Vireo.SlotRoller[])
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, array: CS.Vireo.SlotRoller[], arrayIndex: integer)
function CS.System.Collections.Generic.List_SlotRoller:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_SlotRoller:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.SlotRoller): boolean
---@return boolean
function CS.System.Collections.Generic.List_SlotRoller:Exists(match) end

---@param match fun(obj: CS.Vireo.SlotRoller): boolean
---@return CS.Vireo.SlotRoller?
function CS.System.Collections.Generic.List_SlotRoller:Find(match) end

---@param match fun(obj: CS.Vireo.SlotRoller): boolean
---@return CS.System.Collections.Generic.List_SlotRoller
function CS.System.Collections.Generic.List_SlotRoller:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.SlotRoller): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, startIndex: integer, match: fun(obj: CS.Vireo.SlotRoller): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, match: fun(obj: CS.Vireo.SlotRoller): boolean): integer
function CS.System.Collections.Generic.List_SlotRoller:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.SlotRoller): boolean
---@return CS.Vireo.SlotRoller?
function CS.System.Collections.Generic.List_SlotRoller:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.SlotRoller): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, startIndex: integer, match: fun(obj: CS.Vireo.SlotRoller): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, match: fun(obj: CS.Vireo.SlotRoller): boolean): integer
function CS.System.Collections.Generic.List_SlotRoller:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.SlotRoller)
function CS.System.Collections.Generic.List_SlotRoller:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_SlotRoller:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_SlotRoller
function CS.System.Collections.Generic.List_SlotRoller:GetRange(index, count) end

---@param item CS.Vireo.SlotRoller
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, item: CS.Vireo.SlotRoller, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, item: CS.Vireo.SlotRoller, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_SlotRoller:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.SlotRoller
function CS.System.Collections.Generic.List_SlotRoller:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_SlotRoller:InsertRange(index, collection) end

---@param item CS.Vireo.SlotRoller
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, item: CS.Vireo.SlotRoller, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, item: CS.Vireo.SlotRoller, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_SlotRoller:LastIndexOf(item) end

---@param item CS.Vireo.SlotRoller
---@return boolean
function CS.System.Collections.Generic.List_SlotRoller:Remove(item) end

---@param match fun(obj: CS.Vireo.SlotRoller): boolean
---@return integer
function CS.System.Collections.Generic.List_SlotRoller:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_SlotRoller:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_SlotRoller:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, index: integer, count: integer)
function CS.System.Collections.Generic.List_SlotRoller:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_SlotRoller
function CS.System.Collections.Generic.List_SlotRoller:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, comparison: fun(x: CS.Vireo.SlotRoller, y: CS.Vireo.SlotRoller): integer)
---@overload fun(self: CS.System.Collections.Generic.List_SlotRoller, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_SlotRoller:Sort() end

---@return CS.Vireo.SlotRoller[]
function CS.System.Collections.Generic.List_SlotRoller:ToArray() end

function CS.System.Collections.Generic.List_SlotRoller:TrimExcess() end

---@param match fun(obj: CS.Vireo.SlotRoller): boolean
---@return boolean
function CS.System.Collections.Generic.List_SlotRoller:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Sprite
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Rendering.Sprite
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Sprite
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Sprite
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Sprite
CS.System.Collections.Generic.List_Sprite = {}

---@param item CS.Platform.Rendering.Sprite
function CS.System.Collections.Generic.List_Sprite:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Sprite:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Sprite:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Rendering.Sprite
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Platform.Rendering.Sprite): integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Platform.Rendering.Sprite, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Sprite:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Sprite:Clear() end

---@param item CS.Platform.Rendering.Sprite
---@return boolean
function CS.System.Collections.Generic.List_Sprite:Contains(item) end

---@param index integer
---@param array CS.Platform.Rendering.Sprite[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, array: CS.Platform.Rendering.Sprite[])
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, array: CS.Platform.Rendering.Sprite[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Sprite:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Sprite:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Rendering.Sprite): boolean
---@return boolean
function CS.System.Collections.Generic.List_Sprite:Exists(match) end

---@param match fun(obj: CS.Platform.Rendering.Sprite): boolean
---@return CS.Platform.Rendering.Sprite?
function CS.System.Collections.Generic.List_Sprite:Find(match) end

---@param match fun(obj: CS.Platform.Rendering.Sprite): boolean
---@return CS.System.Collections.Generic.List_Sprite
function CS.System.Collections.Generic.List_Sprite:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Rendering.Sprite): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, startIndex: integer, match: fun(obj: CS.Platform.Rendering.Sprite): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, match: fun(obj: CS.Platform.Rendering.Sprite): boolean): integer
function CS.System.Collections.Generic.List_Sprite:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Rendering.Sprite): boolean
---@return CS.Platform.Rendering.Sprite?
function CS.System.Collections.Generic.List_Sprite:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Rendering.Sprite): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, startIndex: integer, match: fun(obj: CS.Platform.Rendering.Sprite): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, match: fun(obj: CS.Platform.Rendering.Sprite): boolean): integer
function CS.System.Collections.Generic.List_Sprite:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Rendering.Sprite)
function CS.System.Collections.Generic.List_Sprite:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Sprite:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Sprite
function CS.System.Collections.Generic.List_Sprite:GetRange(index, count) end

---@param item CS.Platform.Rendering.Sprite
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Platform.Rendering.Sprite, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Platform.Rendering.Sprite, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Sprite:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Rendering.Sprite
function CS.System.Collections.Generic.List_Sprite:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Sprite:InsertRange(index, collection) end

---@param item CS.Platform.Rendering.Sprite
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Platform.Rendering.Sprite, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, item: CS.Platform.Rendering.Sprite, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Sprite:LastIndexOf(item) end

---@param item CS.Platform.Rendering.Sprite
---@return boolean
function CS.System.Collections.Generic.List_Sprite:Remove(item) end

---@param match fun(obj: CS.Platform.Rendering.Sprite): boolean
---@return integer
function CS.System.Collections.Generic.List_Sprite:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Sprite:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Sprite:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Sprite, index: integer, count: integer)
function CS.System.Collections.Generic.List_Sprite:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Sprite
function CS.System.Collections.Generic.List_Sprite:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Sprite, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, comparison: fun(x: CS.Platform.Rendering.Sprite, y: CS.Platform.Rendering.Sprite): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Sprite, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Sprite:Sort() end

---@return CS.Platform.Rendering.Sprite[]
function CS.System.Collections.Generic.List_Sprite:ToArray() end

function CS.System.Collections.Generic.List_Sprite:TrimExcess() end

---@param match fun(obj: CS.Platform.Rendering.Sprite): boolean
---@return boolean
function CS.System.Collections.Generic.List_Sprite:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_SpriteAtlas
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Rendering.SpriteAtlas?
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_SpriteAtlas
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_SpriteAtlas
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_SpriteAtlas
CS.System.Collections.Generic.List_SpriteAtlas = {}

---@param item CS.Platform.Rendering.SpriteAtlas?
function CS.System.Collections.Generic.List_SpriteAtlas:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_SpriteAtlas:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_SpriteAtlas:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Rendering.SpriteAtlas?
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, item: CS.Platform.Rendering.SpriteAtlas?): integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, item: CS.Platform.Rendering.SpriteAtlas?, comparer: userdata?): integer
function CS.System.Collections.Generic.List_SpriteAtlas:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_SpriteAtlas:Clear() end

---@param item CS.Platform.Rendering.SpriteAtlas?
---@return boolean
function CS.System.Collections.Generic.List_SpriteAtlas:Contains(item) end

---@param index integer
---@param array CS.Platform.Rendering.SpriteAtlas[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, array: CS.Platform.Rendering.SpriteAtlas[])
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, array: CS.Platform.Rendering.SpriteAtlas[], arrayIndex: integer)
function CS.System.Collections.Generic.List_SpriteAtlas:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_SpriteAtlas:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean
---@return boolean
function CS.System.Collections.Generic.List_SpriteAtlas:Exists(match) end

---@param match fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean
---@return CS.Platform.Rendering.SpriteAtlas?
function CS.System.Collections.Generic.List_SpriteAtlas:Find(match) end

---@param match fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean
---@return CS.System.Collections.Generic.List_SpriteAtlas
function CS.System.Collections.Generic.List_SpriteAtlas:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, startIndex: integer, match: fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, match: fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean): integer
function CS.System.Collections.Generic.List_SpriteAtlas:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean
---@return CS.Platform.Rendering.SpriteAtlas?
function CS.System.Collections.Generic.List_SpriteAtlas:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, startIndex: integer, match: fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, match: fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean): integer
function CS.System.Collections.Generic.List_SpriteAtlas:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Rendering.SpriteAtlas?)
function CS.System.Collections.Generic.List_SpriteAtlas:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_SpriteAtlas:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_SpriteAtlas
function CS.System.Collections.Generic.List_SpriteAtlas:GetRange(index, count) end

---@param item CS.Platform.Rendering.SpriteAtlas?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, item: CS.Platform.Rendering.SpriteAtlas?, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, item: CS.Platform.Rendering.SpriteAtlas?, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_SpriteAtlas:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Rendering.SpriteAtlas?
function CS.System.Collections.Generic.List_SpriteAtlas:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_SpriteAtlas:InsertRange(index, collection) end

---@param item CS.Platform.Rendering.SpriteAtlas?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, item: CS.Platform.Rendering.SpriteAtlas?, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, item: CS.Platform.Rendering.SpriteAtlas?, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_SpriteAtlas:LastIndexOf(item) end

---@param item CS.Platform.Rendering.SpriteAtlas?
---@return boolean
function CS.System.Collections.Generic.List_SpriteAtlas:Remove(item) end

---@param match fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean
---@return integer
function CS.System.Collections.Generic.List_SpriteAtlas:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_SpriteAtlas:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_SpriteAtlas:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, index: integer, count: integer)
function CS.System.Collections.Generic.List_SpriteAtlas:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_SpriteAtlas
function CS.System.Collections.Generic.List_SpriteAtlas:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, comparison: fun(x: CS.Platform.Rendering.SpriteAtlas?, y: CS.Platform.Rendering.SpriteAtlas?): integer)
---@overload fun(self: CS.System.Collections.Generic.List_SpriteAtlas, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_SpriteAtlas:Sort() end

---@return CS.Platform.Rendering.SpriteAtlas[]
function CS.System.Collections.Generic.List_SpriteAtlas:ToArray() end

function CS.System.Collections.Generic.List_SpriteAtlas:TrimExcess() end

---@param match fun(obj: CS.Platform.Rendering.SpriteAtlas?): boolean
---@return boolean
function CS.System.Collections.Generic.List_SpriteAtlas:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_String
---@field Capacity integer
---@field Count integer
---@field [integer] string
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_String
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_String
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_String
CS.System.Collections.Generic.List_String = {}

---@param item string
function CS.System.Collections.Generic.List_String:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_String:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_String:AsReadOnly() end

---@param index integer
---@param count integer
---@param item string
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_String, item: string): integer
---@overload fun(self: CS.System.Collections.Generic.List_String, item: string, comparer: userdata?): integer
function CS.System.Collections.Generic.List_String:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_String:Clear() end

---@param item string
---@return boolean
function CS.System.Collections.Generic.List_String:Contains(item) end

---@param index integer
---@param array string[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_String, array: string[])
---@overload fun(self: CS.System.Collections.Generic.List_String, array: string[], arrayIndex: integer)
function CS.System.Collections.Generic.List_String:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_String:EnsureCapacity(capacity) end

---@param match fun(obj: string): boolean
---@return boolean
function CS.System.Collections.Generic.List_String:Exists(match) end

---@param match fun(obj: string): boolean
---@return string?
function CS.System.Collections.Generic.List_String:Find(match) end

---@param match fun(obj: string): boolean
---@return CS.System.Collections.Generic.List_String
function CS.System.Collections.Generic.List_String:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: string): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_String, startIndex: integer, match: fun(obj: string): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_String, match: fun(obj: string): boolean): integer
function CS.System.Collections.Generic.List_String:FindIndex(startIndex, count, match) end

---@param match fun(obj: string): boolean
---@return string?
function CS.System.Collections.Generic.List_String:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: string): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_String, startIndex: integer, match: fun(obj: string): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_String, match: fun(obj: string): boolean): integer
function CS.System.Collections.Generic.List_String:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: string)
function CS.System.Collections.Generic.List_String:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_String:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_String
function CS.System.Collections.Generic.List_String:GetRange(index, count) end

---@param item string
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_String, item: string, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_String, item: string, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_String:IndexOf(item) end

---@param index integer
---@param item string
function CS.System.Collections.Generic.List_String:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_String:InsertRange(index, collection) end

---@param item string
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_String, item: string, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_String, item: string, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_String:LastIndexOf(item) end

---@param item string
---@return boolean
function CS.System.Collections.Generic.List_String:Remove(item) end

---@param match fun(obj: string): boolean
---@return integer
function CS.System.Collections.Generic.List_String:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_String:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_String:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_String, index: integer, count: integer)
function CS.System.Collections.Generic.List_String:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_String
function CS.System.Collections.Generic.List_String:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_String, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_String, comparison: fun(x: string, y: string): integer)
---@overload fun(self: CS.System.Collections.Generic.List_String, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_String:Sort() end

---@return string[]
function CS.System.Collections.Generic.List_String:ToArray() end

function CS.System.Collections.Generic.List_String:TrimExcess() end

---@param match fun(obj: string): boolean
---@return boolean
function CS.System.Collections.Generic.List_String:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Transform
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Platform.Scene.Transform
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Transform
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Transform
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Transform
CS.System.Collections.Generic.List_Transform = {}

---@param item CS.Platform.Scene.Transform
function CS.System.Collections.Generic.List_Transform:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Transform:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Transform:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Platform.Scene.Transform
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, item: CS.Platform.Scene.Transform): integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, item: CS.Platform.Scene.Transform, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Transform:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Transform:Clear() end

---@param item CS.Platform.Scene.Transform
---@return boolean
function CS.System.Collections.Generic.List_Transform:Contains(item) end

---@param index integer
---@param array CS.Platform.Scene.Transform[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, array: CS.Platform.Scene.Transform[])
---@overload fun(self: CS.System.Collections.Generic.List_Transform, array: CS.Platform.Scene.Transform[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Transform:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Transform:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Platform.Scene.Transform): boolean
---@return boolean
function CS.System.Collections.Generic.List_Transform:Exists(match) end

---@param match fun(obj: CS.Platform.Scene.Transform): boolean
---@return CS.Platform.Scene.Transform?
function CS.System.Collections.Generic.List_Transform:Find(match) end

---@param match fun(obj: CS.Platform.Scene.Transform): boolean
---@return CS.System.Collections.Generic.List_Transform
function CS.System.Collections.Generic.List_Transform:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Scene.Transform): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, startIndex: integer, match: fun(obj: CS.Platform.Scene.Transform): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, match: fun(obj: CS.Platform.Scene.Transform): boolean): integer
function CS.System.Collections.Generic.List_Transform:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Platform.Scene.Transform): boolean
---@return CS.Platform.Scene.Transform?
function CS.System.Collections.Generic.List_Transform:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Platform.Scene.Transform): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, startIndex: integer, match: fun(obj: CS.Platform.Scene.Transform): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, match: fun(obj: CS.Platform.Scene.Transform): boolean): integer
function CS.System.Collections.Generic.List_Transform:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Platform.Scene.Transform)
function CS.System.Collections.Generic.List_Transform:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Transform:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Transform
function CS.System.Collections.Generic.List_Transform:GetRange(index, count) end

---@param item CS.Platform.Scene.Transform
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, item: CS.Platform.Scene.Transform, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, item: CS.Platform.Scene.Transform, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Transform:IndexOf(item) end

---@param index integer
---@param item CS.Platform.Scene.Transform
function CS.System.Collections.Generic.List_Transform:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Transform:InsertRange(index, collection) end

---@param item CS.Platform.Scene.Transform
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, item: CS.Platform.Scene.Transform, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Transform, item: CS.Platform.Scene.Transform, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Transform:LastIndexOf(item) end

---@param item CS.Platform.Scene.Transform
---@return boolean
function CS.System.Collections.Generic.List_Transform:Remove(item) end

---@param match fun(obj: CS.Platform.Scene.Transform): boolean
---@return integer
function CS.System.Collections.Generic.List_Transform:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Transform:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Transform:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Transform, index: integer, count: integer)
function CS.System.Collections.Generic.List_Transform:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Transform
function CS.System.Collections.Generic.List_Transform:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Transform, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Transform, comparison: fun(x: CS.Platform.Scene.Transform, y: CS.Platform.Scene.Transform): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Transform, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Transform:Sort() end

---@return CS.Platform.Scene.Transform[]
function CS.System.Collections.Generic.List_Transform:ToArray() end

function CS.System.Collections.Generic.List_Transform:TrimExcess() end

---@param match fun(obj: CS.Platform.Scene.Transform): boolean
---@return boolean
function CS.System.Collections.Generic.List_Transform:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_ValueData
---@field Capacity integer
---@field Count integer
---@field [integer] CS.Vireo.GameControl.ValueData
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_ValueData
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_ValueData
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_ValueData
CS.System.Collections.Generic.List_ValueData = {}

---@param item CS.Vireo.GameControl.ValueData
function CS.System.Collections.Generic.List_ValueData:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_ValueData:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_ValueData:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.Vireo.GameControl.ValueData
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, item: CS.Vireo.GameControl.ValueData): integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, item: CS.Vireo.GameControl.ValueData, comparer: userdata?): integer
function CS.System.Collections.Generic.List_ValueData:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_ValueData:Clear() end

---@param item CS.Vireo.GameControl.ValueData
---@return boolean
function CS.System.Collections.Generic.List_ValueData:Contains(item) end

---@param index integer
---@param array CS.Vireo.GameControl.ValueData[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, array: CS.Vireo.GameControl.ValueData[])
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, array: CS.Vireo.GameControl.ValueData[], arrayIndex: integer)
function CS.System.Collections.Generic.List_ValueData:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_ValueData:EnsureCapacity(capacity) end

---@param match fun(obj: CS.Vireo.GameControl.ValueData): boolean
---@return boolean
function CS.System.Collections.Generic.List_ValueData:Exists(match) end

---@param match fun(obj: CS.Vireo.GameControl.ValueData): boolean
---@return CS.Vireo.GameControl.ValueData?
function CS.System.Collections.Generic.List_ValueData:Find(match) end

---@param match fun(obj: CS.Vireo.GameControl.ValueData): boolean
---@return CS.System.Collections.Generic.List_ValueData
function CS.System.Collections.Generic.List_ValueData:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.GameControl.ValueData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, startIndex: integer, match: fun(obj: CS.Vireo.GameControl.ValueData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, match: fun(obj: CS.Vireo.GameControl.ValueData): boolean): integer
function CS.System.Collections.Generic.List_ValueData:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.Vireo.GameControl.ValueData): boolean
---@return CS.Vireo.GameControl.ValueData?
function CS.System.Collections.Generic.List_ValueData:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.Vireo.GameControl.ValueData): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, startIndex: integer, match: fun(obj: CS.Vireo.GameControl.ValueData): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, match: fun(obj: CS.Vireo.GameControl.ValueData): boolean): integer
function CS.System.Collections.Generic.List_ValueData:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.Vireo.GameControl.ValueData)
function CS.System.Collections.Generic.List_ValueData:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_ValueData:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_ValueData
function CS.System.Collections.Generic.List_ValueData:GetRange(index, count) end

---@param item CS.Vireo.GameControl.ValueData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, item: CS.Vireo.GameControl.ValueData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, item: CS.Vireo.GameControl.ValueData, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_ValueData:IndexOf(item) end

---@param index integer
---@param item CS.Vireo.GameControl.ValueData
function CS.System.Collections.Generic.List_ValueData:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_ValueData:InsertRange(index, collection) end

---@param item CS.Vireo.GameControl.ValueData
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, item: CS.Vireo.GameControl.ValueData, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, item: CS.Vireo.GameControl.ValueData, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_ValueData:LastIndexOf(item) end

---@param item CS.Vireo.GameControl.ValueData
---@return boolean
function CS.System.Collections.Generic.List_ValueData:Remove(item) end

---@param match fun(obj: CS.Vireo.GameControl.ValueData): boolean
---@return integer
function CS.System.Collections.Generic.List_ValueData:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_ValueData:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_ValueData:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_ValueData, index: integer, count: integer)
function CS.System.Collections.Generic.List_ValueData:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_ValueData
function CS.System.Collections.Generic.List_ValueData:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_ValueData, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, comparison: fun(x: CS.Vireo.GameControl.ValueData, y: CS.Vireo.GameControl.ValueData): integer)
---@overload fun(self: CS.System.Collections.Generic.List_ValueData, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_ValueData:Sort() end

---@return CS.Vireo.GameControl.ValueData[]
function CS.System.Collections.Generic.List_ValueData:ToArray() end

function CS.System.Collections.Generic.List_ValueData:TrimExcess() end

---@param match fun(obj: CS.Vireo.GameControl.ValueData): boolean
---@return boolean
function CS.System.Collections.Generic.List_ValueData:TrueForAll(match) end

---@class CS.System.Collections.Generic.List_Vector2
---@field Capacity integer
---@field Count integer
---@field [integer] CS.System.Numerics.Vector2
---@operator len: integer
---@overload fun(): CS.System.Collections.Generic.List_Vector2
---@overload fun(collection: userdata): CS.System.Collections.Generic.List_Vector2
---@overload fun(capacity: integer): CS.System.Collections.Generic.List_Vector2
CS.System.Collections.Generic.List_Vector2 = {}

---@param item CS.System.Numerics.Vector2
function CS.System.Collections.Generic.List_Vector2:Add(item) end

---@param collection userdata
function CS.System.Collections.Generic.List_Vector2:AddRange(collection) end

---@return userdata
function CS.System.Collections.Generic.List_Vector2:AsReadOnly() end

---@param index integer
---@param count integer
---@param item CS.System.Numerics.Vector2
---@param comparer userdata?
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, item: CS.System.Numerics.Vector2): integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, item: CS.System.Numerics.Vector2, comparer: userdata?): integer
function CS.System.Collections.Generic.List_Vector2:BinarySearch(index, count, item, comparer) end

function CS.System.Collections.Generic.List_Vector2:Clear() end

---@param item CS.System.Numerics.Vector2
---@return boolean
function CS.System.Collections.Generic.List_Vector2:Contains(item) end

---@param index integer
---@param array CS.System.Numerics.Vector2[]
---@param arrayIndex integer
---@param count integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, array: CS.System.Numerics.Vector2[])
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, array: CS.System.Numerics.Vector2[], arrayIndex: integer)
function CS.System.Collections.Generic.List_Vector2:CopyTo(index, array, arrayIndex, count) end

---@param capacity integer
---@return integer
function CS.System.Collections.Generic.List_Vector2:EnsureCapacity(capacity) end

---@param match fun(obj: CS.System.Numerics.Vector2): boolean
---@return boolean
function CS.System.Collections.Generic.List_Vector2:Exists(match) end

---@param match fun(obj: CS.System.Numerics.Vector2): boolean
---@return CS.System.Numerics.Vector2
function CS.System.Collections.Generic.List_Vector2:Find(match) end

---@param match fun(obj: CS.System.Numerics.Vector2): boolean
---@return CS.System.Collections.Generic.List_Vector2
function CS.System.Collections.Generic.List_Vector2:FindAll(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.System.Numerics.Vector2): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, startIndex: integer, match: fun(obj: CS.System.Numerics.Vector2): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, match: fun(obj: CS.System.Numerics.Vector2): boolean): integer
function CS.System.Collections.Generic.List_Vector2:FindIndex(startIndex, count, match) end

---@param match fun(obj: CS.System.Numerics.Vector2): boolean
---@return CS.System.Numerics.Vector2
function CS.System.Collections.Generic.List_Vector2:FindLast(match) end

---@param startIndex integer
---@param count integer
---@param match fun(obj: CS.System.Numerics.Vector2): boolean
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, startIndex: integer, match: fun(obj: CS.System.Numerics.Vector2): boolean): integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, match: fun(obj: CS.System.Numerics.Vector2): boolean): integer
function CS.System.Collections.Generic.List_Vector2:FindLastIndex(startIndex, count, match) end

---@param action fun(obj: CS.System.Numerics.Vector2)
function CS.System.Collections.Generic.List_Vector2:ForEach(action) end

---@return userdata
function CS.System.Collections.Generic.List_Vector2:GetEnumerator() end

---@param index integer
---@param count integer
---@return CS.System.Collections.Generic.List_Vector2
function CS.System.Collections.Generic.List_Vector2:GetRange(index, count) end

---@param item CS.System.Numerics.Vector2
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, item: CS.System.Numerics.Vector2, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, item: CS.System.Numerics.Vector2, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Vector2:IndexOf(item) end

---@param index integer
---@param item CS.System.Numerics.Vector2
function CS.System.Collections.Generic.List_Vector2:Insert(index, item) end

---@param index integer
---@param collection userdata
function CS.System.Collections.Generic.List_Vector2:InsertRange(index, collection) end

---@param item CS.System.Numerics.Vector2
---@return integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, item: CS.System.Numerics.Vector2, index: integer): integer
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, item: CS.System.Numerics.Vector2, index: integer, count: integer): integer
function CS.System.Collections.Generic.List_Vector2:LastIndexOf(item) end

---@param item CS.System.Numerics.Vector2
---@return boolean
function CS.System.Collections.Generic.List_Vector2:Remove(item) end

---@param match fun(obj: CS.System.Numerics.Vector2): boolean
---@return integer
function CS.System.Collections.Generic.List_Vector2:RemoveAll(match) end

---@param index integer
function CS.System.Collections.Generic.List_Vector2:RemoveAt(index) end

---@param index integer
---@param count integer
function CS.System.Collections.Generic.List_Vector2:RemoveRange(index, count) end

---@overload fun(self: CS.System.Collections.Generic.List_Vector2, index: integer, count: integer)
function CS.System.Collections.Generic.List_Vector2:Reverse() end

---@param start integer
---@param length integer
---@return CS.System.Collections.Generic.List_Vector2
function CS.System.Collections.Generic.List_Vector2:Slice(start, length) end

---@overload fun(self: CS.System.Collections.Generic.List_Vector2, comparer: userdata?)
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, comparison: fun(x: CS.System.Numerics.Vector2, y: CS.System.Numerics.Vector2): integer)
---@overload fun(self: CS.System.Collections.Generic.List_Vector2, index: integer, count: integer, comparer: userdata?)
function CS.System.Collections.Generic.List_Vector2:Sort() end

---@return CS.System.Numerics.Vector2[]
function CS.System.Collections.Generic.List_Vector2:ToArray() end

function CS.System.Collections.Generic.List_Vector2:TrimExcess() end

---@param match fun(obj: CS.System.Numerics.Vector2): boolean
---@return boolean
function CS.System.Collections.Generic.List_Vector2:TrueForAll(match) end

---@class CS.System.Numerics.Quaternion
---@field Identity CS.System.Numerics.Quaternion
---@field IsIdentity boolean
---@field W number
---@field X number
---@field Y number
---@field Z number
---@field Zero CS.System.Numerics.Quaternion
---@field [integer] number
---@operator add(CS.System.Numerics.Quaternion): CS.System.Numerics.Quaternion
---@operator div(CS.System.Numerics.Quaternion): CS.System.Numerics.Quaternion
---@operator mul(CS.System.Numerics.Quaternion): CS.System.Numerics.Quaternion
---@operator mul(number): CS.System.Numerics.Quaternion
---@operator sub(CS.System.Numerics.Quaternion): CS.System.Numerics.Quaternion
---@operator unm: CS.System.Numerics.Quaternion
---@overload fun(): CS.System.Numerics.Quaternion
---@overload fun(vectorPart: CS.System.Numerics.Vector3, scalarPart: number): CS.System.Numerics.Quaternion
---@overload fun(x: number, y: number, z: number, w: number): CS.System.Numerics.Quaternion
CS.System.Numerics.Quaternion = {}

---@param value1 CS.System.Numerics.Quaternion
---@param value2 CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Add(value1, value2) end

---@param value1 CS.System.Numerics.Quaternion
---@param value2 CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Concatenate(value1, value2) end

---@param value CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Conjugate(value) end

---@param vectorPart CS.System.Numerics.Vector3
---@param scalarPart number
---@return CS.System.Numerics.Quaternion
---@overload fun(x: number, y: number, z: number, w: number): CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Create(vectorPart, scalarPart) end

---@param axis CS.System.Numerics.Vector3
---@param angle number
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.CreateFromAxisAngle(axis, angle) end

---@param matrix userdata
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.CreateFromRotationMatrix(matrix) end

---@param yaw number
---@param pitch number
---@param roll number
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.CreateFromYawPitchRoll(yaw, pitch, roll) end

---@param value1 CS.System.Numerics.Quaternion
---@param value2 CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Divide(value1, value2) end

---@param quaternion1 CS.System.Numerics.Quaternion
---@param quaternion2 CS.System.Numerics.Quaternion
---@return number
function CS.System.Numerics.Quaternion.Dot(quaternion1, quaternion2) end

---@param other CS.System.Numerics.Quaternion
---@return boolean
---@overload fun(self: CS.System.Numerics.Quaternion, obj: any): boolean
function CS.System.Numerics.Quaternion:Equals(other) end

---@return integer
function CS.System.Numerics.Quaternion:GetHashCode() end

---@param value CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Inverse(value) end

---@return number
function CS.System.Numerics.Quaternion:Length() end

---@return number
function CS.System.Numerics.Quaternion:LengthSquared() end

---@param quaternion1 CS.System.Numerics.Quaternion
---@param quaternion2 CS.System.Numerics.Quaternion
---@param amount number
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Lerp(quaternion1, quaternion2, amount) end

---@param value1 CS.System.Numerics.Quaternion
---@param value2 CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
---@overload fun(value1: CS.System.Numerics.Quaternion, value2: number): CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Multiply(value1, value2) end

---@param value CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Negate(value) end

---@param value CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Normalize(value) end

---@param quaternion1 CS.System.Numerics.Quaternion
---@param quaternion2 CS.System.Numerics.Quaternion
---@param amount number
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Slerp(quaternion1, quaternion2, amount) end

---@param value1 CS.System.Numerics.Quaternion
---@param value2 CS.System.Numerics.Quaternion
---@return CS.System.Numerics.Quaternion
function CS.System.Numerics.Quaternion.Subtract(value1, value2) end

---@return string
function CS.System.Numerics.Quaternion:ToString() end

---@class CS.System.Numerics.Vector2
---@field AllBitsSet CS.System.Numerics.Vector2
---@field E CS.System.Numerics.Vector2
---@field Epsilon CS.System.Numerics.Vector2
---@field NaN CS.System.Numerics.Vector2
---@field NegativeInfinity CS.System.Numerics.Vector2
---@field NegativeZero CS.System.Numerics.Vector2
---@field One CS.System.Numerics.Vector2
---@field Pi CS.System.Numerics.Vector2
---@field PositiveInfinity CS.System.Numerics.Vector2
---@field Tau CS.System.Numerics.Vector2
---@field UnitX CS.System.Numerics.Vector2
---@field UnitY CS.System.Numerics.Vector2
---@field X number
---@field Y number
---@field Zero CS.System.Numerics.Vector2
---@field [integer] number
---@operator add(CS.System.Numerics.Vector2): CS.System.Numerics.Vector2
---@operator div(CS.System.Numerics.Vector2): CS.System.Numerics.Vector2
---@operator div(number): CS.System.Numerics.Vector2
---@operator mul(CS.System.Numerics.Vector2): CS.System.Numerics.Vector2
---@operator mul(number): CS.System.Numerics.Vector2
---@operator mul(CS.System.Numerics.Vector2): CS.System.Numerics.Vector2
---@operator sub(CS.System.Numerics.Vector2): CS.System.Numerics.Vector2
---@operator unm: CS.System.Numerics.Vector2
---@overload fun(): CS.System.Numerics.Vector2
---@overload fun(value: number): CS.System.Numerics.Vector2
---@overload fun(x: number, y: number): CS.System.Numerics.Vector2
CS.System.Numerics.Vector2 = {}

---@param value CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Abs(value) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Add(left, right) end

---@param vector CS.System.Numerics.Vector2
---@param value number
---@return boolean
function CS.System.Numerics.Vector2.All(vector, value) end

---@param vector CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.AllWhereAllBitsSet(vector) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.AndNot(left, right) end

---@param vector CS.System.Numerics.Vector2
---@param value number
---@return boolean
function CS.System.Numerics.Vector2.Any(vector, value) end

---@param vector CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.AnyWhereAllBitsSet(vector) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.BitwiseAnd(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.BitwiseOr(left, right) end

---@param value1 CS.System.Numerics.Vector2
---@param min CS.System.Numerics.Vector2
---@param max CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Clamp(value1, min, max) end

---@param value1 CS.System.Numerics.Vector2
---@param min CS.System.Numerics.Vector2
---@param max CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.ClampNative(value1, min, max) end

---@param condition CS.System.Numerics.Vector2
---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.ConditionalSelect(condition, left, right) end

---@param value CS.System.Numerics.Vector2
---@param sign CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.CopySign(value, sign) end

---@param array number[]
---@overload fun(self: CS.System.Numerics.Vector2, array: number[], index: integer)
function CS.System.Numerics.Vector2:CopyTo(array) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Cos(vector) end

---@param vector CS.System.Numerics.Vector2
---@param value number
---@return integer
function CS.System.Numerics.Vector2.Count(vector, value) end

---@param vector CS.System.Numerics.Vector2
---@return integer
function CS.System.Numerics.Vector2.CountWhereAllBitsSet(vector) end

---@param value number
---@return CS.System.Numerics.Vector2
---@overload fun(x: number, y: number): CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Create(value) end

---@param x number
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.CreateScalar(x) end

---@param x number
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.CreateScalarUnsafe(x) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return number
function CS.System.Numerics.Vector2.Cross(value1, value2) end

---@param degrees CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.DegreesToRadians(degrees) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return number
function CS.System.Numerics.Vector2.Distance(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return number
function CS.System.Numerics.Vector2.DistanceSquared(value1, value2) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
---@overload fun(left: CS.System.Numerics.Vector2, divisor: number): CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Divide(left, right) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return number
function CS.System.Numerics.Vector2.Dot(value1, value2) end

---@param other CS.System.Numerics.Vector2
---@return boolean
---@overload fun(self: CS.System.Numerics.Vector2, obj: any): boolean
function CS.System.Numerics.Vector2:Equals(other) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Equals(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.EqualsAll(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.EqualsAny(left, right) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Exp(vector) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@param addend CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.FusedMultiplyAdd(left, right, addend) end

---@return integer
function CS.System.Numerics.Vector2:GetHashCode() end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.GreaterThan(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.GreaterThanAll(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.GreaterThanAny(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.GreaterThanOrEqual(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.GreaterThanOrEqualAll(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.GreaterThanOrEqualAny(left, right) end

---@param x CS.System.Numerics.Vector2
---@param y CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Hypot(x, y) end

---@param vector CS.System.Numerics.Vector2
---@param value number
---@return integer
function CS.System.Numerics.Vector2.IndexOf(vector, value) end

---@param vector CS.System.Numerics.Vector2
---@return integer
function CS.System.Numerics.Vector2.IndexOfWhereAllBitsSet(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsEvenInteger(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsFinite(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsInfinity(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsInteger(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsNaN(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsNegative(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsNegativeInfinity(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsNormal(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsOddInteger(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsPositive(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsPositiveInfinity(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsSubnormal(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.IsZero(vector) end

---@param vector CS.System.Numerics.Vector2
---@param value number
---@return integer
function CS.System.Numerics.Vector2.LastIndexOf(vector, value) end

---@param vector CS.System.Numerics.Vector2
---@return integer
function CS.System.Numerics.Vector2.LastIndexOfWhereAllBitsSet(vector) end

---@return number
function CS.System.Numerics.Vector2:Length() end

---@return number
function CS.System.Numerics.Vector2:LengthSquared() end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@param amount number
---@return CS.System.Numerics.Vector2
---@overload fun(value1: CS.System.Numerics.Vector2, value2: CS.System.Numerics.Vector2, amount: CS.System.Numerics.Vector2): CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Lerp(value1, value2, amount) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.LessThan(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.LessThanAll(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.LessThanAny(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.LessThanOrEqual(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.LessThanOrEqualAll(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.LessThanOrEqualAny(left, right) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Log(vector) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Log2(vector) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Max(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MaxMagnitude(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MaxMagnitudeNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MaxNative(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MaxNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Min(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MinMagnitude(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MinMagnitudeNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MinNative(value1, value2) end

---@param value1 CS.System.Numerics.Vector2
---@param value2 CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MinNumber(value1, value2) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
---@overload fun(left: CS.System.Numerics.Vector2, right: number): CS.System.Numerics.Vector2
---@overload fun(left: number, right: CS.System.Numerics.Vector2): CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Multiply(left, right) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@param addend CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.MultiplyAddEstimate(left, right, addend) end

---@param value CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Negate(value) end

---@param vector CS.System.Numerics.Vector2
---@param value number
---@return boolean
function CS.System.Numerics.Vector2.None(vector, value) end

---@param vector CS.System.Numerics.Vector2
---@return boolean
function CS.System.Numerics.Vector2.NoneWhereAllBitsSet(vector) end

---@param value CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Normalize(value) end

---@param value CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.OnesComplement(value) end

---@param radians CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.RadiansToDegrees(radians) end

---@param vector CS.System.Numerics.Vector2
---@param normal CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Reflect(vector, normal) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
---@overload fun(vector: CS.System.Numerics.Vector2, mode: integer): CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Round(vector) end

---@param vector CS.System.Numerics.Vector2
---@param xIndex integer
---@param yIndex integer
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Shuffle(vector, xIndex, yIndex) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Sin(vector) end

---@param vector CS.System.Numerics.Vector2
---@return userdata
function CS.System.Numerics.Vector2.SinCos(vector) end

---@param value CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.SquareRoot(value) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Subtract(left, right) end

---@param value CS.System.Numerics.Vector2
---@return number
function CS.System.Numerics.Vector2.Sum(value) end

---@return string
---@overload fun(self: CS.System.Numerics.Vector2, format: string?): string
---@overload fun(self: CS.System.Numerics.Vector2, format: string?, formatProvider: userdata?): string
function CS.System.Numerics.Vector2:ToString() end

---@param position CS.System.Numerics.Vector2
---@param matrix userdata
---@return CS.System.Numerics.Vector2
---@overload fun(position: CS.System.Numerics.Vector2, matrix: userdata): CS.System.Numerics.Vector2
---@overload fun(value: CS.System.Numerics.Vector2, rotation: CS.System.Numerics.Quaternion): CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Transform(position, matrix) end

---@param normal CS.System.Numerics.Vector2
---@param matrix userdata
---@return CS.System.Numerics.Vector2
---@overload fun(normal: CS.System.Numerics.Vector2, matrix: userdata): CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.TransformNormal(normal, matrix) end

---@param vector CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Truncate(vector) end

---@param left CS.System.Numerics.Vector2
---@param right CS.System.Numerics.Vector2
---@return CS.System.Numerics.Vector2
function CS.System.Numerics.Vector2.Xor(left, right) end

---@class CS.System.Numerics.Vector3
---@field AllBitsSet CS.System.Numerics.Vector3
---@field E CS.System.Numerics.Vector3
---@field Epsilon CS.System.Numerics.Vector3
---@field NaN CS.System.Numerics.Vector3
---@field NegativeInfinity CS.System.Numerics.Vector3
---@field NegativeZero CS.System.Numerics.Vector3
---@field One CS.System.Numerics.Vector3
---@field Pi CS.System.Numerics.Vector3
---@field PositiveInfinity CS.System.Numerics.Vector3
---@field Tau CS.System.Numerics.Vector3
---@field UnitX CS.System.Numerics.Vector3
---@field UnitY CS.System.Numerics.Vector3
---@field UnitZ CS.System.Numerics.Vector3
---@field X number
---@field Y number
---@field Z number
---@field Zero CS.System.Numerics.Vector3
---@field [integer] number
---@operator add(CS.System.Numerics.Vector3): CS.System.Numerics.Vector3
---@operator div(CS.System.Numerics.Vector3): CS.System.Numerics.Vector3
---@operator div(number): CS.System.Numerics.Vector3
---@operator mul(CS.System.Numerics.Vector3): CS.System.Numerics.Vector3
---@operator mul(number): CS.System.Numerics.Vector3
---@operator mul(CS.System.Numerics.Vector3): CS.System.Numerics.Vector3
---@operator sub(CS.System.Numerics.Vector3): CS.System.Numerics.Vector3
---@operator unm: CS.System.Numerics.Vector3
---@overload fun(): CS.System.Numerics.Vector3
---@overload fun(value: CS.System.Numerics.Vector2, z: number): CS.System.Numerics.Vector3
---@overload fun(value: number): CS.System.Numerics.Vector3
---@overload fun(x: number, y: number, z: number): CS.System.Numerics.Vector3
CS.System.Numerics.Vector3 = {}

---@param value CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Abs(value) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Add(left, right) end

---@param vector CS.System.Numerics.Vector3
---@param value number
---@return boolean
function CS.System.Numerics.Vector3.All(vector, value) end

---@param vector CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.AllWhereAllBitsSet(vector) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.AndNot(left, right) end

---@param vector CS.System.Numerics.Vector3
---@param value number
---@return boolean
function CS.System.Numerics.Vector3.Any(vector, value) end

---@param vector CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.AnyWhereAllBitsSet(vector) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.BitwiseAnd(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.BitwiseOr(left, right) end

---@param value1 CS.System.Numerics.Vector3
---@param min CS.System.Numerics.Vector3
---@param max CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Clamp(value1, min, max) end

---@param value1 CS.System.Numerics.Vector3
---@param min CS.System.Numerics.Vector3
---@param max CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.ClampNative(value1, min, max) end

---@param condition CS.System.Numerics.Vector3
---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.ConditionalSelect(condition, left, right) end

---@param value CS.System.Numerics.Vector3
---@param sign CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.CopySign(value, sign) end

---@param array number[]
---@overload fun(self: CS.System.Numerics.Vector3, array: number[], index: integer)
function CS.System.Numerics.Vector3:CopyTo(array) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Cos(vector) end

---@param vector CS.System.Numerics.Vector3
---@param value number
---@return integer
function CS.System.Numerics.Vector3.Count(vector, value) end

---@param vector CS.System.Numerics.Vector3
---@return integer
function CS.System.Numerics.Vector3.CountWhereAllBitsSet(vector) end

---@param value number
---@return CS.System.Numerics.Vector3
---@overload fun(vector: CS.System.Numerics.Vector2, z: number): CS.System.Numerics.Vector3
---@overload fun(x: number, y: number, z: number): CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Create(value) end

---@param x number
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.CreateScalar(x) end

---@param x number
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.CreateScalarUnsafe(x) end

---@param vector1 CS.System.Numerics.Vector3
---@param vector2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Cross(vector1, vector2) end

---@param degrees CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.DegreesToRadians(degrees) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return number
function CS.System.Numerics.Vector3.Distance(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return number
function CS.System.Numerics.Vector3.DistanceSquared(value1, value2) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
---@overload fun(left: CS.System.Numerics.Vector3, divisor: number): CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Divide(left, right) end

---@param vector1 CS.System.Numerics.Vector3
---@param vector2 CS.System.Numerics.Vector3
---@return number
function CS.System.Numerics.Vector3.Dot(vector1, vector2) end

---@param other CS.System.Numerics.Vector3
---@return boolean
---@overload fun(self: CS.System.Numerics.Vector3, obj: any): boolean
function CS.System.Numerics.Vector3:Equals(other) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Equals(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.EqualsAll(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.EqualsAny(left, right) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Exp(vector) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@param addend CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.FusedMultiplyAdd(left, right, addend) end

---@return integer
function CS.System.Numerics.Vector3:GetHashCode() end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.GreaterThan(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.GreaterThanAll(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.GreaterThanAny(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.GreaterThanOrEqual(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.GreaterThanOrEqualAll(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.GreaterThanOrEqualAny(left, right) end

---@param x CS.System.Numerics.Vector3
---@param y CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Hypot(x, y) end

---@param vector CS.System.Numerics.Vector3
---@param value number
---@return integer
function CS.System.Numerics.Vector3.IndexOf(vector, value) end

---@param vector CS.System.Numerics.Vector3
---@return integer
function CS.System.Numerics.Vector3.IndexOfWhereAllBitsSet(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsEvenInteger(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsFinite(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsInfinity(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsInteger(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsNaN(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsNegative(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsNegativeInfinity(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsNormal(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsOddInteger(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsPositive(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsPositiveInfinity(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsSubnormal(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.IsZero(vector) end

---@param vector CS.System.Numerics.Vector3
---@param value number
---@return integer
function CS.System.Numerics.Vector3.LastIndexOf(vector, value) end

---@param vector CS.System.Numerics.Vector3
---@return integer
function CS.System.Numerics.Vector3.LastIndexOfWhereAllBitsSet(vector) end

---@return number
function CS.System.Numerics.Vector3:Length() end

---@return number
function CS.System.Numerics.Vector3:LengthSquared() end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@param amount number
---@return CS.System.Numerics.Vector3
---@overload fun(value1: CS.System.Numerics.Vector3, value2: CS.System.Numerics.Vector3, amount: CS.System.Numerics.Vector3): CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Lerp(value1, value2, amount) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.LessThan(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.LessThanAll(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.LessThanAny(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.LessThanOrEqual(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.LessThanOrEqualAll(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.LessThanOrEqualAny(left, right) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Log(vector) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Log2(vector) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Max(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MaxMagnitude(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MaxMagnitudeNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MaxNative(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MaxNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Min(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MinMagnitude(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MinMagnitudeNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MinNative(value1, value2) end

---@param value1 CS.System.Numerics.Vector3
---@param value2 CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MinNumber(value1, value2) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
---@overload fun(left: CS.System.Numerics.Vector3, right: number): CS.System.Numerics.Vector3
---@overload fun(left: number, right: CS.System.Numerics.Vector3): CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Multiply(left, right) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@param addend CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.MultiplyAddEstimate(left, right, addend) end

---@param value CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Negate(value) end

---@param vector CS.System.Numerics.Vector3
---@param value number
---@return boolean
function CS.System.Numerics.Vector3.None(vector, value) end

---@param vector CS.System.Numerics.Vector3
---@return boolean
function CS.System.Numerics.Vector3.NoneWhereAllBitsSet(vector) end

---@param value CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Normalize(value) end

---@param value CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.OnesComplement(value) end

---@param radians CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.RadiansToDegrees(radians) end

---@param vector CS.System.Numerics.Vector3
---@param normal CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Reflect(vector, normal) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
---@overload fun(vector: CS.System.Numerics.Vector3, mode: integer): CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Round(vector) end

---@param vector CS.System.Numerics.Vector3
---@param xIndex integer
---@param yIndex integer
---@param zIndex integer
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Shuffle(vector, xIndex, yIndex, zIndex) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Sin(vector) end

---@param vector CS.System.Numerics.Vector3
---@return userdata
function CS.System.Numerics.Vector3.SinCos(vector) end

---@param value CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.SquareRoot(value) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Subtract(left, right) end

---@param value CS.System.Numerics.Vector3
---@return number
function CS.System.Numerics.Vector3.Sum(value) end

---@return string
---@overload fun(self: CS.System.Numerics.Vector3, format: string?): string
---@overload fun(self: CS.System.Numerics.Vector3, format: string?, formatProvider: userdata?): string
function CS.System.Numerics.Vector3:ToString() end

---@param position CS.System.Numerics.Vector3
---@param matrix userdata
---@return CS.System.Numerics.Vector3
---@overload fun(value: CS.System.Numerics.Vector3, rotation: CS.System.Numerics.Quaternion): CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Transform(position, matrix) end

---@param normal CS.System.Numerics.Vector3
---@param matrix userdata
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.TransformNormal(normal, matrix) end

---@param vector CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Truncate(vector) end

---@param left CS.System.Numerics.Vector3
---@param right CS.System.Numerics.Vector3
---@return CS.System.Numerics.Vector3
function CS.System.Numerics.Vector3.Xor(left, right) end

---@class CS.System.Numerics.Vector4
---@field AllBitsSet CS.System.Numerics.Vector4
---@field E CS.System.Numerics.Vector4
---@field Epsilon CS.System.Numerics.Vector4
---@field NaN CS.System.Numerics.Vector4
---@field NegativeInfinity CS.System.Numerics.Vector4
---@field NegativeZero CS.System.Numerics.Vector4
---@field One CS.System.Numerics.Vector4
---@field Pi CS.System.Numerics.Vector4
---@field PositiveInfinity CS.System.Numerics.Vector4
---@field Tau CS.System.Numerics.Vector4
---@field UnitW CS.System.Numerics.Vector4
---@field UnitX CS.System.Numerics.Vector4
---@field UnitY CS.System.Numerics.Vector4
---@field UnitZ CS.System.Numerics.Vector4
---@field W number
---@field X number
---@field Y number
---@field Z number
---@field Zero CS.System.Numerics.Vector4
---@field [integer] number
---@operator add(CS.System.Numerics.Vector4): CS.System.Numerics.Vector4
---@operator div(CS.System.Numerics.Vector4): CS.System.Numerics.Vector4
---@operator div(number): CS.System.Numerics.Vector4
---@operator mul(CS.System.Numerics.Vector4): CS.System.Numerics.Vector4
---@operator mul(number): CS.System.Numerics.Vector4
---@operator mul(CS.System.Numerics.Vector4): CS.System.Numerics.Vector4
---@operator sub(CS.System.Numerics.Vector4): CS.System.Numerics.Vector4
---@operator unm: CS.System.Numerics.Vector4
---@overload fun(): CS.System.Numerics.Vector4
---@overload fun(value: CS.System.Numerics.Vector2, z: number, w: number): CS.System.Numerics.Vector4
---@overload fun(value: CS.System.Numerics.Vector3, w: number): CS.System.Numerics.Vector4
---@overload fun(value: number): CS.System.Numerics.Vector4
---@overload fun(x: number, y: number, z: number, w: number): CS.System.Numerics.Vector4
CS.System.Numerics.Vector4 = {}

---@param value CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Abs(value) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Add(left, right) end

---@param vector CS.System.Numerics.Vector4
---@param value number
---@return boolean
function CS.System.Numerics.Vector4.All(vector, value) end

---@param vector CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.AllWhereAllBitsSet(vector) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.AndNot(left, right) end

---@param vector CS.System.Numerics.Vector4
---@param value number
---@return boolean
function CS.System.Numerics.Vector4.Any(vector, value) end

---@param vector CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.AnyWhereAllBitsSet(vector) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.BitwiseAnd(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.BitwiseOr(left, right) end

---@param value1 CS.System.Numerics.Vector4
---@param min CS.System.Numerics.Vector4
---@param max CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Clamp(value1, min, max) end

---@param value1 CS.System.Numerics.Vector4
---@param min CS.System.Numerics.Vector4
---@param max CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.ClampNative(value1, min, max) end

---@param condition CS.System.Numerics.Vector4
---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.ConditionalSelect(condition, left, right) end

---@param value CS.System.Numerics.Vector4
---@param sign CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.CopySign(value, sign) end

---@param array number[]
---@overload fun(self: CS.System.Numerics.Vector4, array: number[], index: integer)
function CS.System.Numerics.Vector4:CopyTo(array) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Cos(vector) end

---@param vector CS.System.Numerics.Vector4
---@param value number
---@return integer
function CS.System.Numerics.Vector4.Count(vector, value) end

---@param vector CS.System.Numerics.Vector4
---@return integer
function CS.System.Numerics.Vector4.CountWhereAllBitsSet(vector) end

---@param value number
---@return CS.System.Numerics.Vector4
---@overload fun(vector: CS.System.Numerics.Vector2, z: number, w: number): CS.System.Numerics.Vector4
---@overload fun(vector: CS.System.Numerics.Vector3, w: number): CS.System.Numerics.Vector4
---@overload fun(x: number, y: number, z: number, w: number): CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Create(value) end

---@param x number
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.CreateScalar(x) end

---@param x number
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.CreateScalarUnsafe(x) end

---@param vector1 CS.System.Numerics.Vector4
---@param vector2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Cross(vector1, vector2) end

---@param degrees CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.DegreesToRadians(degrees) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return number
function CS.System.Numerics.Vector4.Distance(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return number
function CS.System.Numerics.Vector4.DistanceSquared(value1, value2) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
---@overload fun(left: CS.System.Numerics.Vector4, divisor: number): CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Divide(left, right) end

---@param vector1 CS.System.Numerics.Vector4
---@param vector2 CS.System.Numerics.Vector4
---@return number
function CS.System.Numerics.Vector4.Dot(vector1, vector2) end

---@param other CS.System.Numerics.Vector4
---@return boolean
---@overload fun(self: CS.System.Numerics.Vector4, obj: any): boolean
function CS.System.Numerics.Vector4:Equals(other) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Equals(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.EqualsAll(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.EqualsAny(left, right) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Exp(vector) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@param addend CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.FusedMultiplyAdd(left, right, addend) end

---@return integer
function CS.System.Numerics.Vector4:GetHashCode() end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.GreaterThan(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.GreaterThanAll(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.GreaterThanAny(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.GreaterThanOrEqual(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.GreaterThanOrEqualAll(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.GreaterThanOrEqualAny(left, right) end

---@param x CS.System.Numerics.Vector4
---@param y CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Hypot(x, y) end

---@param vector CS.System.Numerics.Vector4
---@param value number
---@return integer
function CS.System.Numerics.Vector4.IndexOf(vector, value) end

---@param vector CS.System.Numerics.Vector4
---@return integer
function CS.System.Numerics.Vector4.IndexOfWhereAllBitsSet(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsEvenInteger(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsFinite(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsInfinity(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsInteger(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsNaN(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsNegative(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsNegativeInfinity(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsNormal(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsOddInteger(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsPositive(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsPositiveInfinity(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsSubnormal(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.IsZero(vector) end

---@param vector CS.System.Numerics.Vector4
---@param value number
---@return integer
function CS.System.Numerics.Vector4.LastIndexOf(vector, value) end

---@param vector CS.System.Numerics.Vector4
---@return integer
function CS.System.Numerics.Vector4.LastIndexOfWhereAllBitsSet(vector) end

---@return number
function CS.System.Numerics.Vector4:Length() end

---@return number
function CS.System.Numerics.Vector4:LengthSquared() end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@param amount number
---@return CS.System.Numerics.Vector4
---@overload fun(value1: CS.System.Numerics.Vector4, value2: CS.System.Numerics.Vector4, amount: CS.System.Numerics.Vector4): CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Lerp(value1, value2, amount) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.LessThan(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.LessThanAll(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.LessThanAny(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.LessThanOrEqual(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.LessThanOrEqualAll(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.LessThanOrEqualAny(left, right) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Log(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Log2(vector) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Max(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MaxMagnitude(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MaxMagnitudeNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MaxNative(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MaxNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Min(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MinMagnitude(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MinMagnitudeNumber(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MinNative(value1, value2) end

---@param value1 CS.System.Numerics.Vector4
---@param value2 CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MinNumber(value1, value2) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
---@overload fun(left: CS.System.Numerics.Vector4, right: number): CS.System.Numerics.Vector4
---@overload fun(left: number, right: CS.System.Numerics.Vector4): CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Multiply(left, right) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@param addend CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.MultiplyAddEstimate(left, right, addend) end

---@param value CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Negate(value) end

---@param vector CS.System.Numerics.Vector4
---@param value number
---@return boolean
function CS.System.Numerics.Vector4.None(vector, value) end

---@param vector CS.System.Numerics.Vector4
---@return boolean
function CS.System.Numerics.Vector4.NoneWhereAllBitsSet(vector) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Normalize(vector) end

---@param value CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.OnesComplement(value) end

---@param radians CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.RadiansToDegrees(radians) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
---@overload fun(vector: CS.System.Numerics.Vector4, mode: integer): CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Round(vector) end

---@param vector CS.System.Numerics.Vector4
---@param xIndex integer
---@param yIndex integer
---@param zIndex integer
---@param wIndex integer
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Shuffle(vector, xIndex, yIndex, zIndex, wIndex) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Sin(vector) end

---@param vector CS.System.Numerics.Vector4
---@return userdata
function CS.System.Numerics.Vector4.SinCos(vector) end

---@param value CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.SquareRoot(value) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Subtract(left, right) end

---@param value CS.System.Numerics.Vector4
---@return number
function CS.System.Numerics.Vector4.Sum(value) end

---@return string
---@overload fun(self: CS.System.Numerics.Vector4, format: string?): string
---@overload fun(self: CS.System.Numerics.Vector4, format: string?, formatProvider: userdata?): string
function CS.System.Numerics.Vector4:ToString() end

---@param position CS.System.Numerics.Vector2
---@param matrix userdata
---@return CS.System.Numerics.Vector4
---@overload fun(value: CS.System.Numerics.Vector2, rotation: CS.System.Numerics.Quaternion): CS.System.Numerics.Vector4
---@overload fun(position: CS.System.Numerics.Vector3, matrix: userdata): CS.System.Numerics.Vector4
---@overload fun(value: CS.System.Numerics.Vector3, rotation: CS.System.Numerics.Quaternion): CS.System.Numerics.Vector4
---@overload fun(vector: CS.System.Numerics.Vector4, matrix: userdata): CS.System.Numerics.Vector4
---@overload fun(value: CS.System.Numerics.Vector4, rotation: CS.System.Numerics.Quaternion): CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Transform(position, matrix) end

---@param vector CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Truncate(vector) end

---@param left CS.System.Numerics.Vector4
---@param right CS.System.Numerics.Vector4
---@return CS.System.Numerics.Vector4
function CS.System.Numerics.Vector4.Xor(left, right) end

--- Passes animation events on to a Lua table as table:OnAnimationEventString/Int/Float(value); a missing function is skipped.
---@class CS.Verso.AnimationEventLuaReceiver : CS.Platform.Scene.Behaviour
---@overload fun(): CS.Verso.AnimationEventLuaReceiver
CS.Verso.AnimationEventLuaReceiver = {}

---@param value number
function CS.Verso.AnimationEventLuaReceiver:OnAnimationEventFloat(value) end

---@param value integer
function CS.Verso.AnimationEventLuaReceiver:OnAnimationEventInt(value) end

---@param value string
function CS.Verso.AnimationEventLuaReceiver:OnAnimationEventString(value) end

---@param table table?
function CS.Verso.AnimationEventLuaReceiver:SetLuaObject(table) end

--- Calls named functions of a Lua table given by Lua, as table:name().
---@class CS.Verso.CallLua : CS.Platform.Scene.Behaviour
---@field luaTable table? The table whose functions CallLuaFunc calls; set by Lua.
---@overload fun(): CS.Verso.CallLua
CS.Verso.CallLua = {}

--- Calls table:funcName() when a table is set and has that function.
---@param funcName string
function CS.Verso.CallLua:CallLuaFunc(funcName) end

--- The scripts' global key-value store.
---@class CS.Verso.Cookie
CS.Verso.Cookie = {}

---@param key string
---@param listener function?
function CS.Verso.Cookie.AddSetListener(key, listener) end

--- Gives key a getter (stored value → value) and a setter (key, value); either may be absent.
---@param key string
---@param getter function?
---@param setter function?
function CS.Verso.Cookie.Define(key, getter, setter) end

--- The stored value through the key's getter; absent, with the warning "not find key {0}", when none is stored.
---@param key string
---@return any
---@overload fun(key: string, defaultValue: function?): any
function CS.Verso.Cookie.Get(key) end

---@param key string
---@param listener function?
function CS.Verso.Cookie.RemoveSetListner(key, listener) end

--- The key's setter, or by default the store, takes the value; then the key's listeners run.
---@param key string
---@param value any
function CS.Verso.Cookie.Set(key, value) end

--- The entry component on an object of the first scene.
---@class CS.Verso.Game : CS.Verso.VGame
---@field IS_FISH_APP_FILE string Switch-file and Lua global name of the fish-game switch.
---@field IsFishApp boolean The build constant of the fish-game configuration; false in the shipped build.
---@field QUIT_LOG_LINE string The remote-log line written at quit.
---@field SDKDebug boolean Plain script files from the package are tried before bundles.
---@field SDK_DEBUG_FILE string
---@overload fun(): CS.Verso.Game
CS.Verso.Game = {}

---@return userdata
function CS.Verso.Game:OnBeforeInit() end

---@return userdata
function CS.Verso.Game:OnGameStart() end

--- Create and its table form as calls on scene objects.
---@class CS.Verso.LuaBehaivourExtensions
CS.Verso.LuaBehaivourExtensions = {}

---@param obj CS.Platform.Scene.SceneObject
---@param luaPath string
---@return CS.Verso.LuaBehaviour
---@overload fun(obj: CS.Platform.Scene.SceneObject, table: table): CS.Verso.LuaBehaviour
function CS.Verso.LuaBehaivourExtensions.AddLuaBehaviour(obj, luaPath) end

--- Forwards its object's life cycle to a Lua table: the table comes from a script (LuaPath, run again on every Reload) or is given by Lua (SetLuaEnv).
---@class CS.Verso.LuaBehaviour : CS.Platform.Scene.Behaviour
---@field LuaPath string The script whose returned table drives this behaviour; empty when the table was given directly.
---@overload fun(): CS.Verso.LuaBehaviour
CS.Verso.LuaBehaviour = {}

--- Calls the table's function funcName with args (after a reload unless the Lua module caches); its results, or absent without a path and table or without such a function.
---@param funcName string
---@param ... any
---@return any[]?
function CS.Verso.LuaBehaviour:CallLuaFunction(funcName, ...) end

--- The behaviour of obj running luaPath, added and loaded when there is none.
---@param obj CS.Platform.Scene.SceneObject
---@param luaPath string
---@return CS.Verso.LuaBehaviour
---@overload fun(obj: CS.Platform.Scene.SceneObject, table: table): CS.Verso.LuaBehaviour
function CS.Verso.LuaBehaviour.Create(obj, luaPath) end

--- Runs the script again (when there is a path) and caches the table's life-cycle functions.
function CS.Verso.LuaBehaviour:Reload() end

--- Drops the script path and drives this behaviour with table.
---@param table table?
function CS.Verso.LuaBehaviour:SetLuaEnv(table) end

--- Inspection of native objects for a debugger written in Lua.
---@class CS.Verso.LuaDebugTool
CS.Verso.LuaDebugTool = {}

--- True for bool, the 8- to 64-bit integers, char, float, double, decimal and string.
---@param type userdata?
---@return boolean
function CS.Verso.LuaDebugTool.checkIsValue(type) end

--- The elements of an array or counted collection, or else the public properties then fields of obj.
---@param obj any
---@return CS.System.Collections.Generic.List_LuaValueInfo
function CS.Verso.LuaDebugTool.getUserDataInfo(obj) end

--- The Lua runtime module: owns the one Lua environment, finds scripts by name (editor folder, plain package files in SDK debug mode, text assets in content bundles), unpacks and runs them, keeps the import cache, runs "Main" at start-up and delivers the per-frame, background and foreground calls.
---@class CS.Verso.LuaModule
---@field CacheMode boolean Whether Import keeps results.
---@field ENTRY_SCRIPT string
---@field ENV userdata The Lua environment.
---@field EXCEPTION_HANDLER string
---@field InitProgress number
---@field Instance CS.Verso.LuaModule The runtime module, created with its environment on first use.
---@field IsInited boolean True once "Main" has run.
---@field LUA_PATH_KEY string
---@field LUA_SECTION string
CS.Verso.LuaModule = {}

--- Finds the script name ("/"-separated, no extension), runs it and returns its result; an empty name runs nothing.
---@param name string?
---@param env table?
---@return any
function CS.Verso.LuaModule:CallScript(name, env) end

function CS.Verso.LuaModule:ClearAllCache() end

--- Removes the cache entry of the "/" path; true when there was one.
---@param path string
---@return boolean
function CS.Verso.LuaModule:ClearCache(path) end

--- Unpacks, decodes and runs one chunk named chunkName; true when it returns.
---@param bytes string
---@param chunkName string
---@param env table?
---@return boolean
---@return any result
---@overload fun(self: CS.Verso.LuaModule, bytes: string, chunkName: string): any
function CS.Verso.LuaModule:ExecuteScript(bytes, chunkName, env) end

--- Imports "A.B.C" as the script "A/B/C" through the cache.
---@param name string
---@return any
function CS.Verso.LuaModule:Import(name) end

--- Runs "A.B.C" anew in env; never reads or writes the cache.
---@param name string
---@param env table?
---@return any
function CS.Verso.LuaModule:ImportNotCache(name, env) end

--- Waits one frame, runs "Main" in the global environment, marks the module initialised.
---@return userdata
function CS.Verso.LuaModule:Init() end

--- The "rapidjson" module table, as a Lua `require "rapidjson"` gives it (opened anew).
---@return table
function CS.Verso.LuaModule.LoadRapidJson() end

--- With true the scripts' "OnApplicationEnterBackground", with false "OnApplicationEnterForeground".
---@param paused boolean
function CS.Verso.LuaModule:OnApplicationPause(paused) end

--- Hands text to the scripts' global "OnLuaException", if they define one.
---@param text string?
function CS.Verso.LuaModule:ShowLuaException(text) end

--- Releases what Lua no longer references.
function CS.Verso.LuaModule:Tick() end

--- With an environment as ImportNotCache, without one as Import.
---@param name string
---@param env table?
---@return boolean
---@return any result
function CS.Verso.LuaModule:TryImport(name, env) end

--- The per-frame call: the scripts' "OnApplicationUpdate" with the frame's delta time, then Tick.
function CS.Verso.LuaModule:Update() end

--- Opens the "rapidjson" module in the module's environment.
---@return table
function CS.Verso.LuaModule.luaopen_rapidjson() end

--- Calls on Lua tables held by native code.
---@class CS.Verso.LuaTableExtensions
CS.Verso.LuaTableExtensions = {}

--- Calls the table's function funcName with args; its results, or absent when there is none.
---@param table table
---@param funcName string
---@param ... any
---@return any[]?
function CS.Verso.LuaTableExtensions.CallFunc(table, funcName, ...) end

--- A window driven by a Lua table: loads the window's script (the instance table, or what its "New" returns), binds the template's outlets into the table, wires button, toggle and drop-down events to the table's handlers, and forwards init, open and close.
---@class CS.Verso.LuaUIController : CS.Vireo.VBehaviour
---@field SCENE_OBJECT_TYPE string The type name outlets use to bind the object itself.
---@field TRANSFORM_TYPE string The type name outlets use to bind the object's transform.
---@field UILuaPath string LuaName as a script path ("." → "/").
---@overload fun(): CS.Verso.LuaUIController
CS.Verso.LuaUIController = {}

--- Drops the instance table and the script's import, so the next open runs the script again.
function CS.Verso.LuaUIController:ClearLuaTableCache() end

--- Closes this window through CloseWindow.
function CS.Verso.LuaUIController:Close() end

--- The object at the slash path below searchRoot (the window by default): the object itself for the scene-object type name, else its component of type typeName; absent, logged unless log is false, when missing.
---@param typeName string
---@param path string
---@param searchRoot? CS.Platform.Scene.SceneObject?
---@param log? boolean
---@return any
function CS.Verso.LuaUIController:GetControl(typeName, path, searchRoot, log) end

---@return table?
function CS.Verso.LuaUIController:GetLuaTable() end

function CS.Verso.LuaUIController:OnClose() end

function CS.Verso.LuaUIController:OnInit() end

---@param ... any
function CS.Verso.LuaUIController:OnOpen(...) end

--- Attaches click sounds to the window, then binds the outlets into table and wires their events.
---@param table table?
function CS.Verso.LuaUIController:SetOutlet(table) end

--- One inspectable member or element of a native object, for a debugger written in Lua.
---@class CS.Verso.LuaValueInfo
---@field isValue boolean
---@field name string
---@field valueStr string
---@field valueType string
---@overload fun(name: string, valueType: string, valueStr: string, isValue: boolean): CS.Verso.LuaValueInfo
CS.Verso.LuaValueInfo = {}

--- The base of the Lua layer's entry component.
---@class CS.Verso.VGame : CS.Platform.Scene.Behaviour
---@field Instance CS.Verso.VGame?
---@field LuaModule CS.Verso.LuaModule
CS.Verso.VGame = {}

--- Adds listener to the event name, registering the name if new.
---@param name string
---@param listener fun()
function CS.Verso.VGame:AddEventListener(name, listener) end

--- Calls the listeners of name in the order added; an unknown name does nothing.
---@param name string
function CS.Verso.VGame:InvokeEvent(name) end

---@return userdata
function CS.Verso.VGame:OnBeforeInit() end

---@return userdata
function CS.Verso.VGame:OnGameStart() end

--- Removes the listener; the name stays registered, possibly with no listeners.
---@param name string
---@param listener fun()
function CS.Verso.VGame:RemoveEventListener(name, listener) end

--- Base of every loader.
---@class CS.Vireo.AbstractResourceLoader
---@field AsyncMessage string?
---@field AsyncResult any
---@field Desc string
---@field DisposeEvent fun()? Run when the loader is disposed.
---@field FinishTiming number
---@field FinishUsedTime number Seconds from init to finish, or -1 while not finished.
---@field GcIntervalTime number Seconds of game time between collections: 1 in the editor, 5 in debug builds, 10 otherwise.
---@field InitTiming number
---@field IsCompleted boolean
---@field IsError boolean
---@field IsForceNew boolean Made for one holder only; never in the pool.
---@field IsReadyDisposed boolean Released to zero and waiting for disposal.
---@field IsRelive boolean Handed out again from the pool.
---@field IsSuccess boolean
---@field LoaderDisposeTime number Seconds a released loader waits before it may be disposed.
---@field Progress number
---@field RefCount integer
---@field ResultObject any
---@field SetDescEvent fun(obj: string)? Run with the text whenever Desc is set.
---@field Url string
CS.Vireo.AbstractResourceLoader = {}

--- Calls callback at once if finished (with the result's presence), else at finish.
---@param callback fun(isOk: boolean, result: any)?
function CS.Vireo.AbstractResourceLoader:AddCallback(callback) end

--- Collects when never collected yet or when GcIntervalTime seconds of game time have passed.
function CS.Vireo.AbstractResourceLoader.CheckGcCollect() end

--- Disposes every released loader whose wait is over, the last released first.
function CS.Vireo.AbstractResourceLoader.DoGarbageCollect() end

--- Disposes at once, without waiting for the collection; nothing once the app is quitting.
function CS.Vireo.AbstractResourceLoader:ForceDispose() end

--- The URL dictionary of the loader class, made on first use.
---@param type userdata
---@return CS.System.Collections.Generic.Dictionary_String_AbstractResourceLoader
function CS.Vireo.AbstractResourceLoader.GetTypeDict(type) end

--- Resets the base state; concrete loaders then start their routine.
---@param url string
---@param ... any
function CS.Vireo.AbstractResourceLoader:Init(url, ...) end

--- Gives up one reference; at zero the loader waits for the next collection.
---@overload fun(self: CS.Vireo.AbstractResourceLoader, gcNow: boolean)
function CS.Vireo.AbstractResourceLoader:Release() end

--- Back in use after a release: no longer waiting for disposal.
function CS.Vireo.AbstractResourceLoader:Revive() end

---@return string
function CS.Vireo.AbstractResourceLoader:ToString() end

--- The root of every action: a small time-based animation of one scene object.
---@class CS.Vireo.Actions.ActionBase
---@field Done boolean True once the action has finished or was stopped.
---@field Duration number Run time of interval actions, in seconds.
---@field TagId integer The caller's tag, for stopping by tag.
CS.Vireo.Actions.ActionBase = {}

---@return CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.ActionBase:GetTarget() end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.ActionBase:StartWithTarget(target) end

--- Advances the action by dt seconds and returns the time left over.
---@param dt number
---@return number
function CS.Vireo.Actions.ActionBase:Step(dt) end

--- Brings the action back to not done, so a composite can run it again.
function CS.Vireo.Actions.ActionBase:reset() end

--- Reshapes the progress of one interval action: the wrapper is stepped with the normal interval rules and hands `ease(progress)` to the inner action's Update.
---@class CS.Vireo.Actions.ActionEase : CS.Vireo.Actions.ActionInterval
CS.Vireo.Actions.ActionEase = {}

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.ActionEase:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.ActionEase:Update(progress) end

--- An action that finishes in its first step and passes on the whole of the time it received.
---@class CS.Vireo.Actions.ActionInstant : CS.Vireo.Actions.ActionBase
CS.Vireo.Actions.ActionInstant = {}

--- Advances the action by dt seconds and returns the time left over.
---@param dt number
---@return number
function CS.Vireo.Actions.ActionInstant:Step(dt) end

--- An action that runs over Duration seconds and receives a progress from 0 to 1 in Update; its last update always receives exactly 1.
---@class CS.Vireo.Actions.ActionInterval : CS.Vireo.Actions.ActionBase
---@field Elapsed number Seconds stepped so far.
CS.Vireo.Actions.ActionInterval = {}

--- Returns the negative time still to run, or the overshoot once finished.
---@param dt number
---@return number
function CS.Vireo.Actions.ActionInterval:Step(dt) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.ActionInterval:Update(progress) end

--- Brings the action back to not done, so a composite can run it again.
function CS.Vireo.Actions.ActionInterval:reset() end

--- Steps every running action once per frame with the frame's scaled time step.
---@class CS.Vireo.Actions.ActionManager : CS.Platform.Scene.Behaviour
---@field Instance CS.Vireo.Actions.ActionManager? The registered manager, or none.
---@field Pause boolean While true nothing is stepped, started or removed.
---@field RunningCount integer Number of actions in the running list (pending starts not counted).
---@overload fun(): CS.Vireo.Actions.ActionManager
CS.Vireo.Actions.ActionManager = {}

--- Appends and starts action on target; while the manager is stepping the pair waits until the step is over.
---@param target CS.Platform.Scene.SceneObject?
---@param action CS.Vireo.Actions.ActionBase
---@return CS.Vireo.Actions.ActionBase
function CS.Vireo.Actions.ActionManager:StartAction(target, action) end

--- Marks done every running action of target.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.ActionManager:StopAllActions(target) end

--- Marks done every running action of target tagged tagId.
---@param target CS.Platform.Scene.SceneObject?
---@param tagId integer
---@overload fun(self: CS.Vireo.Actions.ActionManager, tagId: integer)
function CS.Vireo.Actions.ActionManager:StopAllActionsByTagId(target, tagId) end

--- Sets the target's active flag.
---@class CS.Vireo.Actions.Active : CS.Vireo.Actions.ActionInstant
---@overload fun(active: boolean): CS.Vireo.Actions.Active
CS.Vireo.Actions.Active = {}

---@param active boolean
---@return CS.Vireo.Actions.Active
function CS.Vireo.Actions.Active.Create(active) end

--- Advances the action by dt seconds and returns the time left over.
---@param dt number
---@return number
function CS.Vireo.Actions.Active:Step(dt) end

--- Sets the target's active flag to the opposite of its own.
---@class CS.Vireo.Actions.ActiveToggle : CS.Vireo.Actions.ActionInstant
---@overload fun(): CS.Vireo.Actions.ActiveToggle
CS.Vireo.Actions.ActiveToggle = {}

---@return CS.Vireo.Actions.ActiveToggle
function CS.Vireo.Actions.ActiveToggle.Create() end

--- Advances the action by dt seconds and returns the time left over.
---@param dt number
---@return number
function CS.Vireo.Actions.ActiveToggle:Step(dt) end

--- Moves along the quadratic curve from the start position through a control point to a target.
---@class CS.Vireo.Actions.BezierTo : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, targetPos: CS.System.Numerics.Vector3, controlPos: CS.System.Numerics.Vector3, local_?: boolean): CS.Vireo.Actions.BezierTo
CS.Vireo.Actions.BezierTo = {}

---@param duration number
---@param targetPos CS.System.Numerics.Vector3
---@param controlPos CS.System.Numerics.Vector3
---@param local_? boolean
---@return CS.Vireo.Actions.BezierTo
function CS.Vireo.Actions.BezierTo.Create(duration, targetPos, controlPos, local_) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.BezierTo:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.BezierTo:Update(progress) end

--- Calls its callback once, if its target is still alive; a missing callback calls nothing.
---@class CS.Vireo.Actions.CallFunc : CS.Vireo.Actions.ActionInstant
---@overload fun(func: fun()?): CS.Vireo.Actions.CallFunc
CS.Vireo.Actions.CallFunc = {}

---@param func fun()?
---@return CS.Vireo.Actions.CallFunc
function CS.Vireo.Actions.CallFunc.Create(func) end

--- Advances the action by dt seconds and returns the time left over.
---@param dt number
---@return number
function CS.Vireo.Actions.CallFunc:Step(dt) end

--- Lets its duration pass and does nothing else.
---@class CS.Vireo.Actions.DelayTime : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number): CS.Vireo.Actions.DelayTime
CS.Vireo.Actions.DelayTime = {}

---@param duration number
---@return CS.Vireo.Actions.DelayTime
function CS.Vireo.Actions.DelayTime.Create(duration) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.DelayTime:Update(progress) end

--- Eases by p² × ((s + 1)p − s): a dip below 0 before rising.
---@class CS.Vireo.Actions.EaseBackIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval, overShoot?: number): CS.Vireo.Actions.EaseBackIn
CS.Vireo.Actions.EaseBackIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@param overShoot? number
---@return CS.Vireo.Actions.EaseBackIn
function CS.Vireo.Actions.EaseBackIn.Create(inner, overShoot) end

--- Eases by the back curve in both halves (default overshoot 1.70158 × 1.525).
---@class CS.Vireo.Actions.EaseBackInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval, overShoot?: number): CS.Vireo.Actions.EaseBackInOut
CS.Vireo.Actions.EaseBackInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@param overShoot? number
---@return CS.Vireo.Actions.EaseBackInOut
function CS.Vireo.Actions.EaseBackInOut.Create(inner, overShoot) end

--- Eases by r² × ((s + 1)r + s) + 1 with r = p − 1: past 1 before settling.
---@class CS.Vireo.Actions.EaseBackOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval, overShoot?: number): CS.Vireo.Actions.EaseBackOut
CS.Vireo.Actions.EaseBackOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@param overShoot? number
---@return CS.Vireo.Actions.EaseBackOut
function CS.Vireo.Actions.EaseBackOut.Create(inner, overShoot) end

--- Eases by 1 − BounceOut(1 − p).
---@class CS.Vireo.Actions.EaseBounceIn : CS.Vireo.Actions.EaseBounceOut
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseBounceIn
CS.Vireo.Actions.EaseBounceIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseBounceIn
function CS.Vireo.Actions.EaseBounceIn.Create(inner) end

--- Eases by the bounce curve in both halves.
---@class CS.Vireo.Actions.EaseBounceInOut : CS.Vireo.Actions.EaseBounceOut
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseBounceInOut
CS.Vireo.Actions.EaseBounceInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseBounceInOut
function CS.Vireo.Actions.EaseBounceInOut.Create(inner) end

--- Eases by the bounce curve: four falling arcs, each lower than the last.
---@class CS.Vireo.Actions.EaseBounceOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseBounceOut
CS.Vireo.Actions.EaseBounceOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseBounceOut
function CS.Vireo.Actions.EaseBounceOut.Create(inner) end

--- Eases by 1 − √(1 − p²).
---@class CS.Vireo.Actions.EaseCircIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseCircIn
CS.Vireo.Actions.EaseCircIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseCircIn
function CS.Vireo.Actions.EaseCircIn.Create(inner) end

--- Eases by (1 − √(1 − q²))/2, then (√(1 − (q − 2)²) + 1)/2, with q = 2p.
---@class CS.Vireo.Actions.EaseCircInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseCircInOut
CS.Vireo.Actions.EaseCircInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseCircInOut
function CS.Vireo.Actions.EaseCircInOut.Create(inner) end

--- Eases by √(1 − (p − 1)²).
---@class CS.Vireo.Actions.EaseCircOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseCircOut
CS.Vireo.Actions.EaseCircOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseCircOut
function CS.Vireo.Actions.EaseCircOut.Create(inner) end

--- Eases by p³.
---@class CS.Vireo.Actions.EaseCubicIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseCubicIn
CS.Vireo.Actions.EaseCubicIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseCubicIn
function CS.Vireo.Actions.EaseCubicIn.Create(inner) end

--- Eases by q³/2, then ((q − 2)³ + 2)/2, with q = 2p.
---@class CS.Vireo.Actions.EaseCubicInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseCubicInOut
CS.Vireo.Actions.EaseCubicInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseCubicInOut
function CS.Vireo.Actions.EaseCubicInOut.Create(inner) end

--- Eases by (p − 1)³ + 1.
---@class CS.Vireo.Actions.EaseCubicOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseCubicOut
CS.Vireo.Actions.EaseCubicOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseCubicOut
function CS.Vireo.Actions.EaseCubicOut.Create(inner) end

--- Eases by −2^(10(p − 1)) × sin((p − 1 − T/4) × 2π/T), with 0 and 1 kept; T must be above 0.
---@class CS.Vireo.Actions.EaseElasticIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval, period?: number): CS.Vireo.Actions.EaseElasticIn
CS.Vireo.Actions.EaseElasticIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@param period? number
---@return CS.Vireo.Actions.EaseElasticIn
function CS.Vireo.Actions.EaseElasticIn.Create(inner, period) end

--- Eases by the elastic curve in both halves, with 0 and 1 kept; a period of 0 becomes 0.45.
---@class CS.Vireo.Actions.EaseElasticInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval, period?: number): CS.Vireo.Actions.EaseElasticInOut
CS.Vireo.Actions.EaseElasticInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@param period? number
---@return CS.Vireo.Actions.EaseElasticInOut
function CS.Vireo.Actions.EaseElasticInOut.Create(inner, period) end

--- Eases by 2^(−10p) × sin((p − T/4) × 2π/T) + 1, with 0 and 1 kept; T must be above 0.
---@class CS.Vireo.Actions.EaseElasticOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval, period?: number): CS.Vireo.Actions.EaseElasticOut
CS.Vireo.Actions.EaseElasticOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@param period? number
---@return CS.Vireo.Actions.EaseElasticOut
function CS.Vireo.Actions.EaseElasticOut.Create(inner, period) end

--- Eases by 2^(10(p − 1)) − 0.001, and 0 at 0.
---@class CS.Vireo.Actions.EaseExpoIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseExpoIn
CS.Vireo.Actions.EaseExpoIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseExpoIn
function CS.Vireo.Actions.EaseExpoIn.Create(inner) end

--- Eases by 2^(10(q − 1))/2, then (2 − 2^(−10(q − 1)))/2, with q = 2p; 0 and 1 kept.
---@class CS.Vireo.Actions.EaseExpoInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseExpoInOut
CS.Vireo.Actions.EaseExpoInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseExpoInOut
function CS.Vireo.Actions.EaseExpoInOut.Create(inner) end

--- Eases by 1 − 2^(−10p), and 1 at 1.
---@class CS.Vireo.Actions.EaseExpoOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseExpoOut
CS.Vireo.Actions.EaseExpoOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseExpoOut
function CS.Vireo.Actions.EaseExpoOut.Create(inner) end

--- Eases by p².
---@class CS.Vireo.Actions.EaseIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseIn
CS.Vireo.Actions.EaseIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseIn
function CS.Vireo.Actions.EaseIn.Create(inner) end

--- Eases by the curve of EaseQuadInOut.
---@class CS.Vireo.Actions.EaseInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseInOut
CS.Vireo.Actions.EaseInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseInOut
function CS.Vireo.Actions.EaseInOut.Create(inner) end

--- Eases by 1 − (p − 1)².
---@class CS.Vireo.Actions.EaseOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseOut
CS.Vireo.Actions.EaseOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseOut
function CS.Vireo.Actions.EaseOut.Create(inner) end

--- Eases by p².
---@class CS.Vireo.Actions.EaseQuadIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuadIn
CS.Vireo.Actions.EaseQuadIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuadIn
function CS.Vireo.Actions.EaseQuadIn.Create(inner) end

--- Eases by q²/2, then −((q − 1)(q − 3) − 1)/2, with q = 2p.
---@class CS.Vireo.Actions.EaseQuadInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuadInOut
CS.Vireo.Actions.EaseQuadInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuadInOut
function CS.Vireo.Actions.EaseQuadInOut.Create(inner) end

--- Eases by −p × (p − 2).
---@class CS.Vireo.Actions.EaseQuadOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuadOut
CS.Vireo.Actions.EaseQuadOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuadOut
function CS.Vireo.Actions.EaseQuadOut.Create(inner) end

--- Eases by p⁴.
---@class CS.Vireo.Actions.EaseQuartIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuartIn
CS.Vireo.Actions.EaseQuartIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuartIn
function CS.Vireo.Actions.EaseQuartIn.Create(inner) end

--- Eases by q⁴/2, then −((q − 2)⁴ − 2)/2, with q = 2p.
---@class CS.Vireo.Actions.EaseQuartInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuartInOut
CS.Vireo.Actions.EaseQuartInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuartInOut
function CS.Vireo.Actions.EaseQuartInOut.Create(inner) end

--- Eases by 1 − (p − 1)⁴.
---@class CS.Vireo.Actions.EaseQuartOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuartOut
CS.Vireo.Actions.EaseQuartOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuartOut
function CS.Vireo.Actions.EaseQuartOut.Create(inner) end

--- Eases by p⁵.
---@class CS.Vireo.Actions.EaseQuintIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuintIn
CS.Vireo.Actions.EaseQuintIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuintIn
function CS.Vireo.Actions.EaseQuintIn.Create(inner) end

--- Eases by q⁵/2, then ((q − 2)⁵ + 2)/2, with q = 2p.
---@class CS.Vireo.Actions.EaseQuintInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuintInOut
CS.Vireo.Actions.EaseQuintInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuintInOut
function CS.Vireo.Actions.EaseQuintInOut.Create(inner) end

--- Eases by (p − 1)⁵ + 1.
---@class CS.Vireo.Actions.EaseQuintOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseQuintOut
CS.Vireo.Actions.EaseQuintOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseQuintOut
function CS.Vireo.Actions.EaseQuintOut.Create(inner) end

--- Eases by 1 − cos(pπ/2).
---@class CS.Vireo.Actions.EaseSinIn : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseSinIn
CS.Vireo.Actions.EaseSinIn = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseSinIn
function CS.Vireo.Actions.EaseSinIn.Create(inner) end

--- Eases by −(cos(pπ) − 1)/2.
---@class CS.Vireo.Actions.EaseSinInOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseSinInOut
CS.Vireo.Actions.EaseSinInOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseSinInOut
function CS.Vireo.Actions.EaseSinInOut.Create(inner) end

--- Eases by sin(pπ/2).
---@class CS.Vireo.Actions.EaseSinOut : CS.Vireo.Actions.ActionEase
---@overload fun(inner: CS.Vireo.Actions.ActionInterval): CS.Vireo.Actions.EaseSinOut
CS.Vireo.Actions.EaseSinOut = {}

---@param inner CS.Vireo.Actions.ActionInterval
---@return CS.Vireo.Actions.EaseSinOut
function CS.Vireo.Actions.EaseSinOut.Create(inner) end

--- A Fade2dSpriteTo to full opacity.
---@class CS.Vireo.Actions.Fade2dSpriteIn
CS.Vireo.Actions.Fade2dSpriteIn = {}

---@param duration number
---@return CS.Vireo.Actions.Fade2dSpriteTo
function CS.Vireo.Actions.Fade2dSpriteIn.Create(duration) end

--- A Fade2dSpriteTo to zero opacity.
---@class CS.Vireo.Actions.Fade2dSpriteOut
CS.Vireo.Actions.Fade2dSpriteOut = {}

---@param duration number
---@return CS.Vireo.Actions.Fade2dSpriteTo
function CS.Vireo.Actions.Fade2dSpriteOut.Create(duration) end

--- Fades the target's sprite and every sprite below it (depth first, children in order) to an opacity, from the alpha of the target's own sprite.
---@class CS.Vireo.Actions.Fade2dSpriteTo : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, opacity: number): CS.Vireo.Actions.Fade2dSpriteTo
CS.Vireo.Actions.Fade2dSpriteTo = {}

---@param duration number
---@param opacity number
---@return CS.Vireo.Actions.Fade2dSpriteTo
function CS.Vireo.Actions.Fade2dSpriteTo.Create(duration, opacity) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.Fade2dSpriteTo:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.Fade2dSpriteTo:Update(progress) end

--- A FadeTo to full opacity.
---@class CS.Vireo.Actions.FadeIn
CS.Vireo.Actions.FadeIn = {}

---@param duration number
---@return CS.Vireo.Actions.FadeTo
function CS.Vireo.Actions.FadeIn.Create(duration) end

--- A FadeTo to zero opacity.
---@class CS.Vireo.Actions.FadeOut
CS.Vireo.Actions.FadeOut = {}

---@param duration number
---@return CS.Vireo.Actions.FadeTo
function CS.Vireo.Actions.FadeOut.Create(duration) end

--- Fades the target's opacity group, else its UI graphic, else its sprite to an opacity; colours keep their red, green and blue.
---@class CS.Vireo.Actions.FadeTo : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, opacity: number): CS.Vireo.Actions.FadeTo
CS.Vireo.Actions.FadeTo = {}

---@param duration number
---@param opacity number
---@return CS.Vireo.Actions.FadeTo
function CS.Vireo.Actions.FadeTo.Create(duration, opacity) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.FadeTo:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.FadeTo:Update(progress) end

--- Jumps by a delta in arcs of a height; stackable as MoveBy.
---@class CS.Vireo.Actions.JumpBy : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, delta: CS.System.Numerics.Vector3, height: number, jumps: integer, local_?: boolean): CS.Vireo.Actions.JumpBy
CS.Vireo.Actions.JumpBy = {}

---@param duration number
---@param delta CS.System.Numerics.Vector3
---@param height number
---@param jumps integer
---@param local_? boolean
---@return CS.Vireo.Actions.JumpBy
function CS.Vireo.Actions.JumpBy.Create(duration, delta, height, jumps, local_) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.JumpBy:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.JumpBy:Update(progress) end

--- Jumps to a position in arcs of a height; outside changes are overwritten.
---@class CS.Vireo.Actions.JumpTo : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, pos: CS.System.Numerics.Vector3, height: number, jumps: integer, local_?: boolean): CS.Vireo.Actions.JumpTo
CS.Vireo.Actions.JumpTo = {}

---@param duration number
---@param pos CS.System.Numerics.Vector3
---@param height number
---@param jumps integer
---@param local_? boolean
---@return CS.Vireo.Actions.JumpTo
function CS.Vireo.Actions.JumpTo.Create(duration, pos, height, jumps, local_) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.JumpTo:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.JumpTo:Update(progress) end

--- Calls a Lua function once per frame for its duration with (progress, target), the last time with progress 1.
---@class CS.Vireo.Actions.LuaAction : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, function_: function): CS.Vireo.Actions.LuaAction
CS.Vireo.Actions.LuaAction = {}

---@param duration number
---@param function_ function
---@return CS.Vireo.Actions.LuaAction
function CS.Vireo.Actions.LuaAction.Create(duration, function_) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.LuaAction:Update(progress) end

--- Moves the target by a delta; stackable with other relative moves and outside changes.
---@class CS.Vireo.Actions.MoveBy : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, delta: CS.System.Numerics.Vector3, local_?: boolean): CS.Vireo.Actions.MoveBy
CS.Vireo.Actions.MoveBy = {}

---@param duration number
---@param delta CS.System.Numerics.Vector3
---@param local_? boolean
---@return CS.Vireo.Actions.MoveBy
function CS.Vireo.Actions.MoveBy.Create(duration, delta, local_) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.MoveBy:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.MoveBy:Update(progress) end

--- Moves the target from where it is at start to a position; outside changes are overwritten.
---@class CS.Vireo.Actions.MoveTo : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, pos: CS.System.Numerics.Vector3, local_?: boolean): CS.Vireo.Actions.MoveTo
CS.Vireo.Actions.MoveTo = {}

---@param duration number
---@param pos CS.System.Numerics.Vector3
---@param local_? boolean
---@return CS.Vireo.Actions.MoveTo
function CS.Vireo.Actions.MoveTo.Create(duration, pos, local_) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.MoveTo:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.MoveTo:Update(progress) end

--- Tweens a number from one value to another and hands every value to its callback.
---@class CS.Vireo.Actions.Numberic : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, from: number, to: number, func: fun(cur: number)): CS.Vireo.Actions.Numberic
CS.Vireo.Actions.Numberic = {}

---@param duration number
---@param from number
---@param to number
---@param func fun(cur: number)
---@return CS.Vireo.Actions.Numberic
function CS.Vireo.Actions.Numberic.Create(duration, from, to, func) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.Numberic:Update(progress) end

--- Runs its children side by side with the same time steps, for the longest child's duration (composites count as 0.01 s); a child still running when that time is up is not stepped again.
---@class CS.Vireo.Actions.Parallel : CS.Vireo.Actions.ActionInterval
---@overload fun(...: CS.Vireo.Actions.ActionBase): CS.Vireo.Actions.Parallel
CS.Vireo.Actions.Parallel = {}

---@param ... CS.Vireo.Actions.ActionBase
---@return CS.Vireo.Actions.Parallel
function CS.Vireo.Actions.Parallel.Create(...) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.Parallel:StartWithTarget(target) end

--- Returns the negative time still to run, or the overshoot once finished.
---@param dt number
---@return number
function CS.Vireo.Actions.Parallel:Step(dt) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.Parallel:Update(progress) end

--- Brings the action back to not done, so a composite can run it again.
function CS.Vireo.Actions.Parallel:reset() end

--- Stops every action of the target, then destroys it: at once, or at the end of the frame.
---@class CS.Vireo.Actions.RemoveSelf : CS.Vireo.Actions.ActionInstant
---@overload fun(imm?: boolean): CS.Vireo.Actions.RemoveSelf
CS.Vireo.Actions.RemoveSelf = {}

---@param imm? boolean
---@return CS.Vireo.Actions.RemoveSelf
function CS.Vireo.Actions.RemoveSelf.Create(imm) end

--- Advances the action by dt seconds and returns the time left over.
---@param dt number
---@return number
function CS.Vireo.Actions.RemoveSelf:Step(dt) end

--- Runs its action a number of times (negative: until stopped or the target is gone), restarting it so each repetition captures its start values anew.
---@class CS.Vireo.Actions.Repeat : CS.Vireo.Actions.ActionInterval
---@field times integer The remaining count; negative repeats forever.
---@overload fun(action: CS.Vireo.Actions.ActionBase, repeat_: integer): CS.Vireo.Actions.Repeat
CS.Vireo.Actions.Repeat = {}

---@param action CS.Vireo.Actions.ActionBase
---@param repeat_ integer
---@return CS.Vireo.Actions.Repeat
function CS.Vireo.Actions.Repeat.Create(action, repeat_) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.Repeat:StartWithTarget(target) end

--- Returns the negative time still to run, or the overshoot once finished.
---@param dt number
---@return number
function CS.Vireo.Actions.Repeat:Step(dt) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.Repeat:Update(progress) end

--- Brings the action back to not done, so a composite can run it again.
function CS.Vireo.Actions.Repeat:reset() end

--- Turns the local Euler angles by a delta in degrees; stackable.
---@class CS.Vireo.Actions.RotateBy : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, delta: CS.System.Numerics.Vector3): CS.Vireo.Actions.RotateBy
CS.Vireo.Actions.RotateBy = {}

---@param duration number
---@param delta CS.System.Numerics.Vector3
---@return CS.Vireo.Actions.RotateBy
function CS.Vireo.Actions.RotateBy.Create(duration, delta) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.RotateBy:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.RotateBy:Update(progress) end

--- Turns the local rotation to a target by a normalised linear blend (not a spherical one).
---@class CS.Vireo.Actions.RotateTo : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, euler: CS.System.Numerics.Vector3): CS.Vireo.Actions.RotateTo
---@overload fun(duration: number, quaternion: CS.System.Numerics.Quaternion): CS.Vireo.Actions.RotateTo
CS.Vireo.Actions.RotateTo = {}

---@param duration number
---@param euler CS.System.Numerics.Vector3
---@return CS.Vireo.Actions.RotateTo
---@overload fun(duration: number, quaternion: CS.System.Numerics.Quaternion): CS.Vireo.Actions.RotateTo
function CS.Vireo.Actions.RotateTo.Create(duration, euler) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.RotateTo:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.RotateTo:Update(progress) end

--- Adds a delta to the local scale (added, not multiplied); stackable.
---@class CS.Vireo.Actions.ScaleBy : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, delta: CS.System.Numerics.Vector3): CS.Vireo.Actions.ScaleBy
CS.Vireo.Actions.ScaleBy = {}

---@param duration number
---@param delta CS.System.Numerics.Vector3
---@return CS.Vireo.Actions.ScaleBy
function CS.Vireo.Actions.ScaleBy.Create(duration, delta) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.ScaleBy:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.ScaleBy:Update(progress) end

--- Scales the target from its local scale at start to a scale.
---@class CS.Vireo.Actions.ScaleTo : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, scale: CS.System.Numerics.Vector3): CS.Vireo.Actions.ScaleTo
CS.Vireo.Actions.ScaleTo = {}

---@param duration number
---@param scale CS.System.Numerics.Vector3
---@return CS.Vireo.Actions.ScaleTo
function CS.Vireo.Actions.ScaleTo.Create(duration, scale) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.ScaleTo:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.ScaleTo:Update(progress) end

--- Action operations on scene objects, forwarded to Instance.
---@class CS.Vireo.Actions.SceneObjectExt
CS.Vireo.Actions.SceneObjectExt = {}

---@param self CS.Platform.Scene.SceneObject
---@param action CS.Vireo.Actions.ActionBase
---@return CS.Vireo.Actions.ActionBase
function CS.Vireo.Actions.SceneObjectExt.RunAction(self, action) end

---@param self CS.Platform.Scene.SceneObject
function CS.Vireo.Actions.SceneObjectExt.StopAllActions(self) end

---@param self CS.Platform.Scene.SceneObject
---@param tagId integer
function CS.Vireo.Actions.SceneObjectExt.StopAllActionsByTagId(self, tagId) end

--- Runs its children one after another.
---@class CS.Vireo.Actions.Sequence : CS.Vireo.Actions.ActionInterval
---@overload fun(...: CS.Vireo.Actions.ActionBase): CS.Vireo.Actions.Sequence
CS.Vireo.Actions.Sequence = {}

---@param action CS.Vireo.Actions.ActionBase
function CS.Vireo.Actions.Sequence:AddAction(action) end

---@param ... CS.Vireo.Actions.ActionBase
---@return CS.Vireo.Actions.Sequence
function CS.Vireo.Actions.Sequence.Create(...) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.Sequence:StartWithTarget(target) end

--- Returns the negative time still to run, or the overshoot once finished.
---@param dt number
---@return number
function CS.Vireo.Actions.Sequence:Step(dt) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.Sequence:Update(progress) end

--- Brings the action back to not done, so a composite can run it again.
function CS.Vireo.Actions.Sequence:reset() end

--- Adds a colour delta to the target's UI graphic, per channel; stackable.
---@class CS.Vireo.Actions.TintBy : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, delta: CS.Platform.Mathematics.Color): CS.Vireo.Actions.TintBy
CS.Vireo.Actions.TintBy = {}

---@param duration number
---@param delta CS.Platform.Mathematics.Color
---@return CS.Vireo.Actions.TintBy
function CS.Vireo.Actions.TintBy.Create(duration, delta) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.TintBy:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.TintBy:Update(progress) end

--- Tints the target's UI graphic, else its sprite, to a colour, per channel.
---@class CS.Vireo.Actions.TintTo : CS.Vireo.Actions.ActionInterval
---@overload fun(duration: number, color: CS.Platform.Mathematics.Color): CS.Vireo.Actions.TintTo
CS.Vireo.Actions.TintTo = {}

---@param duration number
---@param color CS.Platform.Mathematics.Color
---@return CS.Vireo.Actions.TintTo
function CS.Vireo.Actions.TintTo.Create(duration, color) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.TintTo:StartWithTarget(target) end

--- Applies the action at progress (0 to 1).
---@param progress number
function CS.Vireo.Actions.TintTo:Update(progress) end

--- Shows or hides the target's renderer (taken at start); nothing without one.
---@class CS.Vireo.Actions.Visible : CS.Vireo.Actions.ActionInstant
---@overload fun(visible: boolean): CS.Vireo.Actions.Visible
CS.Vireo.Actions.Visible = {}

---@param visible boolean
---@return CS.Vireo.Actions.Visible
function CS.Vireo.Actions.Visible.Create(visible) end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.Visible:StartWithTarget(target) end

--- Advances the action by dt seconds and returns the time left over.
---@param dt number
---@return number
function CS.Vireo.Actions.Visible:Step(dt) end

--- Inverts the enabled flag of the target's renderer (taken at start); nothing without one.
---@class CS.Vireo.Actions.VisibleToggle : CS.Vireo.Actions.ActionInstant
---@overload fun(): CS.Vireo.Actions.VisibleToggle
CS.Vireo.Actions.VisibleToggle = {}

---@return CS.Vireo.Actions.VisibleToggle
function CS.Vireo.Actions.VisibleToggle.Create() end

--- Stores the target; subclasses capture their start values here.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.Actions.VisibleToggle:StartWithTarget(target) end

--- Advances the action by dt seconds and returns the time left over.
---@param dt number
---@return number
function CS.Vireo.Actions.VisibleToggle:Step(dt) end

--- Plays the state stateName (aniName when empty) of the first animator in its subtree whenever it is enabled, and times it by the clip named aniName: SetTimeScale gives the animator and every particle system of the subtree the speed clip length ÷ time.
---@class CS.Vireo.AnimationController : CS.Platform.Scene.Behaviour
---@field aniName string
---@field animator CS.Platform.Animation.Animator?
---@field clip CS.Platform.Animation.AnimationClip?
---@field particleSystems userdata
---@field stateName string
---@overload fun(): CS.Vireo.AnimationController
CS.Vireo.AnimationController = {}

--- The clip's length, or 1 without a clip.
---@return number
function CS.Vireo.AnimationController:GetDuration() end

--- Sets the clip's wrap mode to Loop or back to Default.
---@param isLoop boolean
function CS.Vireo.AnimationController:SetLoop(isLoop) end

---@param time number
function CS.Vireo.AnimationController:SetTimeScale(time) end

--- Fires triggers of the first animator in its subtree, each timed by the clip listed for it in aniList: the animator and every particle system of the subtree get the speed clip length ÷ time (1 for a time of −1).
---@class CS.Vireo.AnimationControllerManual : CS.Platform.Scene.Behaviour
---@field aniList CS.System.Collections.Generic.List_Data
---@field animator CS.Platform.Animation.Animator?
---@field particleSystems userdata
---@overload fun(): CS.Vireo.AnimationControllerManual
CS.Vireo.AnimationControllerManual = {}

--- The length of the first listed clip for triName, or 1.
---@param triName string
---@return number
function CS.Vireo.AnimationControllerManual:GetDuration(triName) end

---@param triName string
---@param time number
function CS.Vireo.AnimationControllerManual:SetTimeScale(triName, time) end

--- Times the animation for time seconds (−1: natural speed), then fires the trigger.
---@param triName string
---@param time number
function CS.Vireo.AnimationControllerManual:SetTrigger(triName, time) end

--- The framework configuration part of the host component: the built-in INI text overlaid by the built-in resource "AppConfigs", loaded on the first GetConfig or PreloadConfigs and replaced only by `PreloadConfigs(true)`.
---@class CS.Vireo.AppEngine : CS.Platform.Scene.Behaviour
---@field APP_CONFIGS_NAME string Name of the built-in resource that overlays the defaults.
---@field AppEntry userdata?
---@field EngineInstance CS.Vireo.AppEngine? The one live host.
---@field GameModules CS.System.Collections.Generic.List_IModuleInitable
---@field IsDebugBuild boolean
---@field IsInited boolean True once the whole start-up chain has finished.
---@field IsRootUser boolean Whether the install folder is writable.
---@field ShowFps boolean When on, the frame-rate watcher runs each frame.
---@overload fun(): CS.Vireo.AppEngine
CS.Vireo.AppEngine = {}

--- The value, or null; a missing key logs "Cannot get config, section: {0}, key: {1}" when showLog.
---@param section string
---@param key string
---@param showLog? boolean
---@return string?
---@overload fun(key: integer): string?
function CS.Vireo.AppEngine.GetConfig(section, key, showLog) end

--- Attaches a host to sceneObject with an entry and the ordered module list.
---@param sceneObject CS.Platform.Scene.SceneObject
---@param entry userdata?
---@param modules userdata[]|CS.System.Collections.Generic.List_IModuleInitable
---@return CS.Vireo.AppEngine
---@overload fun(sceneObject: CS.Platform.Scene.SceneObject, modules: userdata[]|CS.System.Collections.Generic.List_IModuleInitable): CS.Vireo.AppEngine
function CS.Vireo.AppEngine.New(sceneObject, entry, modules) end

--- Loads the configuration when none is loaded yet, or again when force; returns the current one.
---@param force? boolean
---@return userdata
function CS.Vireo.AppEngine.PreloadConfigs(force) end

--- A content bundle by URL (relative to the bundle folder, lower-cased): first every dependency the platform manifest names, each awaited in order, then the bundle's bytes (HotBytesLoader), deciphered and opened by a VAssetBundleParser.
---@class CS.Vireo.AssetBundleLoader : CS.Vireo.AbstractResourceLoader
---@field AssetBundlerLoaderErrorEvent fun(obj: CS.Vireo.AssetBundleLoader)? Run with the loader when its bundle's bytes cannot be read.
---@field Bundle CS.Platform.Content.AssetBundle?
---@field BundleParser userdata?
---@field Manifest CS.Platform.Scene.EngineObject? The platform manifest, once loaded.
---@field NewAssetBundleLoaderEvent fun(obj: string)? Run with the URL of every new bundle loader.
---@field RelativeResourceUrl string
---@overload fun(): CS.Vireo.AssetBundleLoader
CS.Vireo.AssetBundleLoader = {}

--- Unloads the platform manifest bundle with its assets; the next bundle load reads it again.
function CS.Vireo.AssetBundleLoader.ClearPreloadAssetBundleManifest() end

--- Resets the base state; concrete loaders then start their routine.
---@param url string
---@param ... any
function CS.Vireo.AssetBundleLoader:Init(url, ...) end

--- The bundle url (relative to the bundle folder; lower-cased here).
---@param url string
---@param callback? fun(isOk: boolean, result: any)?
---@param mode? integer
---@return CS.Vireo.AssetBundleLoader
function CS.Vireo.AssetBundleLoader.Load(url, callback, mode) end

--- Remembers an asset taken out of this bundle, destroyed with it; false when already remembered.
---@param asset CS.Platform.Scene.EngineObject
---@return boolean
function CS.Vireo.AssetBundleLoader:PushLoadedAsset(asset) end

--- Gives up one reference; at zero the loader waits for the next collection.
function CS.Vireo.AssetBundleLoader:Release() end

--- One asset by path: the bundle of the path (bundle extension appended) through an AssetBundleLoader, then the asset named like the path's file, taken out synchronously or over frames by mode.
---@class CS.Vireo.AssetFileLoader : CS.Vireo.AbstractResourceLoader
---@field Asset CS.Platform.Scene.EngineObject?
---@field IsEditorLoadAsset boolean In the editor with IsEditorLoadAsset non-zero: assets would come from the project, not bundles.
---@field IsLoadAssetBundle boolean Loading from bundles (configuration IsLoadAssetBundle non-zero), read when the load starts.
---@field Progress number
---@field SCENE_KIND string Kind id of scene content in bundles.
---@overload fun(): CS.Vireo.AssetFileLoader
CS.Vireo.AssetFileLoader = {}

--- Resets the base state; concrete loaders then start their routine.
---@param url string
---@param ... any
function CS.Vireo.AssetFileLoader:Init(url, ...) end

--- The asset at path (asset path without the bundle extension).
---@param path string
---@param callback? fun(isOk: boolean, result: any)?
---@param mode? integer
---@return CS.Vireo.AssetFileLoader
function CS.Vireo.AssetFileLoader.Load(path, callback, mode) end

--- A big icon: lineCount reels wide, rowCount lines high, drawn as one picture.
---@class CS.Vireo.BigIconConfig
---@field icon CS.Platform.Rendering.Sprite?
---@field iconBlur CS.Platform.Rendering.Sprite?
---@field id integer The base id results name it by.
---@field lineCount integer Width in reels.
---@field rowCount integer Height in lines.
---@field templateIndex integer Template of the whole picture.
---@overload fun(): CS.Vireo.BigIconConfig
CS.Vireo.BigIconConfig = {}

--- A prize wheel: the object's z rotation spins up, runs at full speed and stops with a chosen item (or a chosen angle) under the pointer, along one of several authored stop curves.
---@class CS.Vireo.BigTurntable : CS.Platform.Scene.Behaviour
---@field CurrentState integer The phase the roller is in.
---@field Event CS.Platform.Events.ControlEvent Raised at the end of the frame the stop finishes.
---@field LoopEvent CS.Platform.Events.ControlEvent Raised at the end of the frame full speed is reached.
---@field brakeTime number
---@field collisionData CS.Vireo.BigTurntable.CollisionData
---@field curveId integer
---@field curves CS.Platform.Rendering.AnimationCurve[] The candidate stop curves, read from x = 1 (full speed) down to x = 0.
---@field fullBrakeTime boolean The stop curve always runs its whole brakeTime; the extra distance is kept at full speed before it.
---@field maxSpeed number
---@field replaceBlurSpeed number Items show their blurred look above this speed (signed comparison).
---@field startTime number
---@field test boolean Always stop along curves[curveId], tabled anew at each stop.
---@overload fun(): CS.Vireo.BigTurntable
CS.Vireo.BigTurntable = {}

---@param item CS.Vireo.IconBase
function CS.Vireo.BigTurntable:AddItem(item) end

---@param items CS.Vireo.IconBase[]|CS.System.Collections.Generic.List_IconBase
function CS.Vireo.BigTurntable:AddPool(items) end

--- Destroys every item's object and empties the list.
function CS.Vireo.BigTurntable:ClearPool() end

--- Starts from Idle; ignored in any other phase.
function CS.Vireo.BigTurntable:Go() end

--- Starts from rest; a wheel with no items or a missing named curve logs why and stays still.
function CS.Vireo.BigTurntable:GoStart() end

--- Stops (only from full speed) with item idx, taken modulo the item count, under the pointer.
---@param idx integer
function CS.Vireo.BigTurntable:GoStop(idx) end

--- Stops (only from full speed) with the wheel turned to angle.
---@param angle number
function CS.Vireo.BigTurntable:GoStopAngle(angle) end

--- Stops from full speed; ignored in any other phase.
function CS.Vireo.BigTurntable:Stop() end

--- The pointer and its click.
---@class CS.Vireo.BigTurntable.CollisionData
---@field audioClip CS.Platform.Audio.AudioClip?
---@field deflectionAngle number How far a peg flicks the pointer, in degrees.
---@field pointer CS.Platform.Scene.Transform?
---@field time number Seconds for the pointer to swing back from the full deflection.
---@overload fun(): CS.Vireo.BigTurntable.CollisionData
CS.Vireo.BigTurntable.CollisionData = {}

--- One click sound for the buttons and toggles of every newly active scene and of every window whose outlets are set (Check).
---@class CS.Vireo.ButtonAudio : CS.Platform.Scene.Behaviour
---@field Instance CS.Vireo.ButtonAudio?
---@field audioSource CS.Platform.Audio.AudioSource?
---@overload fun(): CS.Vireo.ButtonAudio
CS.Vireo.ButtonAudio = {}

--- Attaches the click sound to the buttons and toggles under target, inactive ones included.
---@param target CS.Platform.Scene.SceneObject?
function CS.Vireo.ButtonAudio:Check(target) end

--- Steps resumable tasks from its per-frame update: once a frame at TimeScale 1, that many passes a frame above 1 (rounded half to even), and only every (1 / scale)-th frame below 1.
---@class CS.Vireo.CFiber : CS.Platform.Scene.Behaviour
---@field IdGen integer The id the next task receives; class-wide, so it keeps counting across schedulers.
---@field Instance CS.Vireo.CFiber The live scheduler; made (with its object) when there is none.
---@field OBJECT_NAME string
---@field TimeScale number Speed factor of the passes; greater than 0.
---@field UpdateCount integer Per-frame updates of this scheduler.
---@overload fun(): CS.Vireo.CFiber
CS.Vireo.CFiber = {}

--- Stops the task: it is not stepped again and is removed at the end of the pass.
---@param id integer
---@return boolean
function CS.Vireo.CFiber:KillTask(id) end

--- Suspends the task until ResumeTask; false for an unknown id.
---@param id integer
---@return boolean
function CS.Vireo.CFiber:PauseTask(id) end

--- Starts taskFunc and returns its id; see NewTask.
---@param taskFunc userdata
---@return integer
function CS.Vireo.CFiber:PlayTask(taskFunc) end

--- Lets a paused task run again; false for an unknown id.
---@param id integer
---@return boolean
function CS.Vireo.CFiber:ResumeTask(id) end

--- The outcome of a routine or worker step as scripts read it after the step: whether it went well and any value it left.
---@class CS.Vireo.CRoutineState
---@field IsOk boolean
---@field Param any
---@overload fun(): CS.Vireo.CRoutineState
CS.Vireo.CRoutineState = {}

--- Runs a curve once over Time seconds: each step returns the exact area under the curve over that step, in full-speed seconds, so the whole move covers area × Time whatever the frame times.
---@class CS.Vireo.CurveAndMove
---@field Curve CS.Vireo.ICurve
---@field Done boolean
---@field LeftTime number The part of the last step that fell after the end of the move.
---@field Speed number The curve's value at the last step.
---@field Time number
---@overload fun(curve: CS.Vireo.ICurve, time: number): CS.Vireo.CurveAndMove
CS.Vireo.CurveAndMove = {}

---@param dt number
---@return number
function CS.Vireo.CurveAndMove:GetNextDistance(dt) end

function CS.Vireo.CurveAndMove:Ready() end

--- A named speed curve set in a scene or template, tabled once at creation (128 segments) so movers read it without evaluating the authored curve.
---@class CS.Vireo.CustomCurve : CS.Platform.Scene.Behaviour
---@field Curve CS.Vireo.ICurve? The tabled curve; absent until the component is created.
---@field Name string The curve's own name (not the object's).
---@overload fun(): CS.Vireo.CustomCurve
CS.Vireo.CustomCurve = {}

--- The tabled curve of the CustomCurve named name under root; absent, with a logged error that names the field and the name, when there is none.
---@param root CS.Platform.Scene.Transform
---@param name string
---@param field string
---@return CS.Vireo.ICurve?
function CS.Vireo.CustomCurve.Find(root, name, field) end

--- Runs the delays that DelayManager binds to this component's object; destroying or deactivating the object ends them.
---@class CS.Vireo.Dalay : CS.Platform.Scene.Behaviour
---@overload fun(): CS.Vireo.Dalay
CS.Vireo.Dalay = {}

--- Delayed calls of Lua functions for the scripts: after seconds of scaled game time or at the end of the frame, on the manager or bound to a target object (through its Dalay), so that they die with it.
---@class CS.Vireo.DelayManager : CS.Platform.Scene.Behaviour
---@field Instance CS.Vireo.DelayManager?
---@field OBJECT_NAME string
---@overload fun(): CS.Vireo.DelayManager
CS.Vireo.DelayManager = {}

--- Makes the "DelayManager" object with its component unless a live one is registered.
function CS.Vireo.DelayManager.OnInit() end

--- Stops one delay: on the manager without a target, else on the target's runner if it has one.
---@param handle CS.Platform.Routines.Routine?
---@param target? CS.Platform.Scene.SceneObject?
function CS.Vireo.DelayManager:Stop(handle, target) end

--- Stops every delay of the manager, or of the target's runner if it has one.
---@param target? CS.Platform.Scene.SceneObject?
function CS.Vireo.DelayManager:StopAll(target) end

--- Calls callback at the end of the current frame, on the manager or on target.
---@param callback function
---@param target? CS.Platform.Scene.SceneObject?
---@return CS.Platform.Routines.Routine
function CS.Vireo.DelayManager:WaitForEndOfFrame(callback, target) end

--- Calls callback after time seconds, on the manager or on target.
---@param time number
---@param callback function
---@param target? CS.Platform.Scene.SceneObject?
---@return CS.Platform.Routines.Routine
function CS.Vireo.DelayManager:WaitForSeconds(time, callback, target) end

--- A stop of a fixed total duration that covers the distance its callback picks: the callback gets the shortest distance (the curve alone) and the longest (full speed throughout), and the move keeps full speed just long enough before the curve.
---@class CS.Vireo.FixDistanceMove : CS.Vireo.CurveAndMove
---@field KeepTime number
---@overload fun(curve: CS.Vireo.ICurve, time: number, func: fun(arg1: number, arg2: number): number): CS.Vireo.FixDistanceMove
CS.Vireo.FixDistanceMove = {}

---@param dt number
---@return number
function CS.Vireo.FixDistanceMove:GetNextDistance(dt) end

function CS.Vireo.FixDistanceMove:Ready() end

--- A stop that always runs its whole curve and adds a full-speed phase before it to cover the distance its callback picks; a pick below the curve's own distance is raised to it and logged.
---@class CS.Vireo.FixDistanceMove2 : CS.Vireo.CurveAndMove
---@field KeepTime number
---@overload fun(curve: CS.Vireo.ICurve, time: number, func: fun(arg1: number, arg2: number): number): CS.Vireo.FixDistanceMove2
CS.Vireo.FixDistanceMove2 = {}

---@param dt number
---@return number
function CS.Vireo.FixDistanceMove2:GetNextDistance(dt) end

function CS.Vireo.FixDistanceMove2:Ready() end

--- A named number of a Properties component.
---@class CS.Vireo.FloatProperty
---@field key string
---@field value number
---@overload fun(): CS.Vireo.FloatProperty
CS.Vireo.FloatProperty = {}

--- Flies its own object along a cubic Bézier curve from where it stands to a fixed end (endTransform) or a random point of endRange, bending through c1 and a second control point worked out per flight, and turns the object along its path.
---@class CS.Vireo.FlyFireworks : CS.Platform.Scene.Behaviour
---@field c1 CS.Platform.Scene.Transform? The first control point.
---@field endRange CS.Platform.Scene.Transform? The area a random end point is taken in.
---@field endTransform CS.Platform.Scene.Transform? The fixed end point.
---@overload fun(): CS.Vireo.FlyFireworks
CS.Vireo.FlyFireworks = {}

---@param id integer
---@param flyTime number
---@param offsetx number
---@param offsety number
---@param waitDestroyTime number
---@param easeBase CS.Vireo.FlyFireworks.EaseBase?
---@param defaultEnd boolean
function CS.Vireo.FlyFireworks:Fly(id, flyTime, offsetx, offsety, waitDestroyTime, easeBase, defaultEnd) end

--- Takes the start, the first control point and the rotation, once.
function CS.Vireo.FlyFireworks:Init() end

--- Shows the object again where it started, turned as it was.
function CS.Vireo.FlyFireworks:ResetFlyObject() end

---@param fn fun(obj: integer)?
function CS.Vireo.FlyFireworks:SetEndCall(fn) end

---@param fn fun(obj: number)?
function CS.Vireo.FlyFireworks:SetUpdateCall(fn) end

---@class CS.Vireo.FlyFireworks.Ease : CS.Vireo.FlyFireworks.EaseBase
---@overload fun(): CS.Vireo.FlyFireworks.Ease
CS.Vireo.FlyFireworks.Ease = {}

---@param progress number
---@return number
function CS.Vireo.FlyFireworks.Ease:Value(progress) end

---@class CS.Vireo.FlyFireworks.EaseBase
CS.Vireo.FlyFireworks.EaseBase = {}

---@param progress number
---@return number
function CS.Vireo.FlyFireworks.EaseBase:Value(progress) end

---@class CS.Vireo.FlyFireworks.EaseCubicIn : CS.Vireo.FlyFireworks.EaseBase
---@overload fun(): CS.Vireo.FlyFireworks.EaseCubicIn
CS.Vireo.FlyFireworks.EaseCubicIn = {}

---@param progress number
---@return number
function CS.Vireo.FlyFireworks.EaseCubicIn:Value(progress) end

---@class CS.Vireo.FlyFireworks.EaseCubicOut : CS.Vireo.FlyFireworks.EaseBase
---@overload fun(): CS.Vireo.FlyFireworks.EaseCubicOut
CS.Vireo.FlyFireworks.EaseCubicOut = {}

---@param progress number
---@return number
function CS.Vireo.FlyFireworks.EaseCubicOut:Value(progress) end

--- Moves flyObject along a centripetal Catmull–Rom spline through targetPathPoints, at speed samples a second, and starts the trails and particle systems under its own object for the flight (stopping them at the end).
---@class CS.Vireo.FlySpline : CS.Platform.Scene.Behaviour
---@field alpha number 0.5 is the centripetal parameterisation.
---@field flyObject CS.Platform.Scene.Transform?
---@field numberOfPoints integer Samples per spline segment.
---@field speed number Samples per second.
---@field targetPathPoints CS.System.Collections.Generic.List_Vector2
---@overload fun(): CS.Vireo.FlySpline
CS.Vireo.FlySpline = {}

---@param points CS.System.Numerics.Vector2[]|CS.System.Collections.Generic.List_Vector2
function CS.Vireo.FlySpline:Fly(points) end

--- Flies any object along a quadratic Bézier curve whose bend stands perpendicular to the line from start to end, then optionally hides the object and removes itself.
---@class CS.Vireo.FlyTarck : CS.Platform.Scene.Behaviour
---@field KEEP number The waitDestroyTime that keeps the object shown at the end.
---@overload fun(): CS.Vireo.FlyTarck
CS.Vireo.FlyTarck = {}

--- Starts (or restarts) a flight of target; only x and y of the points are used.
---@param target CS.Platform.Scene.SceneObject
---@param startPoint CS.System.Numerics.Vector3
---@param endPoint CS.System.Numerics.Vector3
---@param flyTime number
---@param offset1 number
---@param offset2 number
---@param waitDestroyTime number
---@param endFunc fun()?
---@param updateFunc fun(obj: number)?
---@param easeBase CS.Vireo.FlyTarck.EaseBase?
---@param dir integer
function CS.Vireo.FlyTarck.Fly(target, startPoint, endPoint, flyTime, offset1, offset2, waitDestroyTime, endFunc, updateFunc, easeBase, dir) end

---@class CS.Vireo.FlyTarck.Ease : CS.Vireo.FlyTarck.EaseBase
---@overload fun(): CS.Vireo.FlyTarck.Ease
CS.Vireo.FlyTarck.Ease = {}

---@param progress number
---@return number
function CS.Vireo.FlyTarck.Ease:Value(progress) end

---@class CS.Vireo.FlyTarck.EaseBase
CS.Vireo.FlyTarck.EaseBase = {}

---@param progress number
---@return number
function CS.Vireo.FlyTarck.EaseBase:Value(progress) end

---@class CS.Vireo.FlyTarck.EaseCubicIn : CS.Vireo.FlyTarck.EaseBase
---@overload fun(): CS.Vireo.FlyTarck.EaseCubicIn
CS.Vireo.FlyTarck.EaseCubicIn = {}

---@param progress number
---@return number
function CS.Vireo.FlyTarck.EaseCubicIn:Value(progress) end

---@class CS.Vireo.FlyTarck.EaseCubicOut : CS.Vireo.FlyTarck.EaseBase
---@overload fun(): CS.Vireo.FlyTarck.EaseCubicOut
CS.Vireo.FlyTarck.EaseCubicOut = {}

---@param progress number
---@return number
function CS.Vireo.FlyTarck.EaseCubicOut:Value(progress) end

--- The frame-rate and memory read-out of the host's ShowFps switch.
---@class CS.Vireo.FpsWatcher
---@field CANVAS_NAME string Name of the overlay root the UI layer builds for the read-out.
---@field CacheText userdata? The text element written to, if any.
---@field CreateReadout fun(): userdata? Builds the on-screen text: an overlay root CANVAS_NAME at drawing order 999999 kept across scene changes, with a text TEXT_NAME at the top-left, 8 units in, 600 × 200, size 48 with a black 2 × 2 outline.
---@field ExtraLine string? A line shown under the frame rate, for example the state a window is in; none shows nothing.
---@field Sensitivity number
---@field TEXT_NAME string Name of the text element under the overlay root.
---@field Text string The last read-out: memory line, a line end, frame-rate line.
---@field Value number The smoothed value of Watch.
---@overload fun(sensitivity: number): CS.Vireo.FpsWatcher
CS.Vireo.FpsWatcher = {}

--- Counts a frame; refreshes the frame rate every 0.1 s of real time and the memory line every 30th frame.
function CS.Vireo.FpsWatcher:OnUIUpdate() end

--- Smooths value into Value and formats the result.
---@param value number
---@param format string
---@return string
function CS.Vireo.FpsWatcher:Watch(value, format) end

--- Turns a Lua function into the distance callback of the movers.
---@class CS.Vireo.FuncParseTool
CS.Vireo.FuncParseTool = {}

--- A function of two floats that calls func with them and returns its first result as a float.
---@param func function
---@return fun(arg1: number, arg2: number): number
function CS.Vireo.FuncParseTool.parseFunc(func) end

--- A window's table of timings and its bridge from animation events to the window's Lua table.
---@class CS.Vireo.GameControl : CS.Platform.Scene.Behaviour
---@field aniFrequencys CS.System.Collections.Generic.List_ValueData
---@field beatInterval number Seconds per beat.
---@field waitIntervals CS.System.Collections.Generic.List_ValueData
---@overload fun(): CS.Vireo.GameControl
CS.Vireo.GameControl = {}

--- The value of key in aniFrequencys, truncated; 0 when its group is not there.
---@param key string
---@return integer
function CS.Vireo.GameControl:AniFrequency(key) end

--- Calls the window table's function name with (the table, the window's controller).
---@param name string
function CS.Vireo.GameControl:CallLuaFunc(name) end

--- text is "function,argument": calls the window table's function with (the table, the argument).
---@param text string
function CS.Vireo.GameControl:CallLuaFuncPar(text) end

--- Seconds: the value of key in waitIntervals × beatInterval; 0 when its group is not there.
---@param key string
---@return number
function CS.Vireo.GameControl:Time(key) end

--- One named value.
---@class CS.Vireo.GameControl.Data
---@field name string
---@field type integer
---@field value number
---@overload fun(): CS.Vireo.GameControl.Data
CS.Vireo.GameControl.Data = {}

--- A named group of values.
---@class CS.Vireo.GameControl.ValueData
---@field datas CS.System.Collections.Generic.List_Data
---@field groupName string
---@field [string] number
---@overload fun(): CS.Vireo.GameControl.ValueData
CS.Vireo.GameControl.ValueData = {}

--- An effect animation timed by duration: SetTimeScale makes it last `time` seconds.
---@class CS.Vireo.IAniController
CS.Vireo.IAniController = {}

---@return number
function CS.Vireo.IAniController:GetDuration() end

---@param time number
function CS.Vireo.IAniController:SetTimeScale(time) end

--- Animations chosen by trigger name, each timed by duration.
---@class CS.Vireo.IAniControllerManual
CS.Vireo.IAniControllerManual = {}

---@param triName string
---@return number
function CS.Vireo.IAniControllerManual:GetDuration(triName) end

---@param triName string
---@param time number
function CS.Vireo.IAniControllerManual:SetTimeScale(triName, time) end

--- A normalised speed profile y(x) over x in [0, 1] that knows the exact area under itself.
---@class CS.Vireo.ICurve
CS.Vireo.ICurve = {}

--- The area under the curve from x = min to x = max.
---@param min number
---@param max number
---@return number
function CS.Vireo.ICurve:GetDeltaArea(min, max) end

---@param x number
---@return number
function CS.Vireo.ICurve:GetY(x) end

--- An item of a prize wheel; subclasses swap in a blurred picture when asked.
---@class CS.Vireo.IconBase : CS.Platform.Scene.Behaviour
---@overload fun(): CS.Vireo.IconBase
CS.Vireo.IconBase = {}

--- Shows the blurred (true) or the sharp (false) look; the base item has none.
---@param enabled boolean
function CS.Vireo.IconBase:EnableBlur(enabled) end

--- One kind of icon a ruler reel can place: a plain icon, or a cell or the whole picture of a big icon.
---@class CS.Vireo.IconConfig
---@field animations CS.Platform.Scene.SceneObject[] Effects the scripts play over the icon; not read by the reels.
---@field icon CS.Platform.Rendering.Sprite?
---@field iconBlur CS.Platform.Rendering.Sprite?
---@field id integer
---@field name string
---@field templateIndex integer Which icon template (and pool) the icon is cloned from.
---@overload fun(): CS.Vireo.IconConfig
CS.Vireo.IconConfig = {}

--- The rule that decides what enters a ruler reel, and the icon ids it speaks in.
---@class CS.Vireo.IconRuler : CS.Platform.Scene.Behaviour
---@field WHOLE_PICTURE integer
---@field mode integer The width of the big icons in play.
CS.Vireo.IconRuler = {}

--- The icon for id at height y of the reel, a big icon's cell 0 where the mode makes it one.
---@param row integer
---@param id integer
---@param rowTransform CS.Platform.Scene.Transform
---@param y number
---@return CS.Vireo.OlvarisIcon
function CS.Vireo.IconRuler:FixIcon(row, id, rowTransform, y) end

--- Completes a big icon cut by the bottom of the window in a result (top line first), in place.
---@param result integer[]|CS.System.Collections.Generic.List_Int32
---@param row integer
function CS.Vireo.IconRuler:FixResult(result, row) end

---@param row integer
---@param y number
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.IconRuler:GetIconByLeft(row, y, rowTransform) end

--- The opening ids of a reel, top line first.
---@param row integer
---@return CS.System.Collections.Generic.List_Int32
function CS.Vireo.IconRuler:GetInitRow(row) end

---@param row integer
---@param parent CS.Platform.Scene.Transform
---@param y number
---@return CS.Vireo.OlvarisIcon
function CS.Vireo.IconRuler:GetRandomIcon(row, parent, y) end

---@param row integer
---@param y number
---@param parent CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.IconRuler:GetResultIcon(row, y, parent) end

--- The height in lines of a big icon's id.
---@param id integer
---@return integer
function CS.Vireo.IconRuler.GetRowCount(id) end

---@param row integer
---@param bottomIcon CS.Vireo.OlvarisIcon?
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.IconRuler:GetRulerIcon(row, bottomIcon, rowTransform) end

function CS.Vireo.IconRuler:Init() end

--- For a bottom-left cell (index 0) the id of its whole picture; 0 for any other cell.
---@param id integer
---@return integer
function CS.Vireo.IconRuler.IsBigId00AndParse(id) end

--- Whether the reel is the first (leftmost) of the big icons' area in the current mode.
---@param row integer
---@return boolean
function CS.Vireo.IconRuler:IsFirstRow(row) end

--- Whether the reel copies its left neighbour in the current mode.
---@param row integer
---@return boolean
function CS.Vireo.IconRuler:IsFlowRow(row) end

---@param icon CS.Vireo.OlvarisIcon
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.IconRuler:NewBottomIcon(icon, rowTransform) end

---@param icon CS.Vireo.OlvarisIcon
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.IconRuler:NewLeftIcon(icon, rowTransform) end

---@param icon CS.Vireo.OlvarisIcon
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.IconRuler:NewRightIcon(icon, rowTransform) end

---@param cur CS.Vireo.OlvarisIcon
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.IconRuler:NewTopIcon(cur, rowTransform) end

--- The base id a result names: a plain id as it is, a big icon's id shifted down to its base.
---@param id integer
---@return integer
function CS.Vireo.IconRuler.ParseBaseId(id) end

---@param baseId integer
---@param width integer
---@param height integer
---@param index integer
---@return integer
function CS.Vireo.IconRuler.ParseId(baseId, width, height, index) end

---@param icon CS.Vireo.OlvarisIcon
function CS.Vireo.IconRuler:ReleaseIcon(icon) end

--- The ids random draws leave out, from now on exactly these.
---@param ids integer[]|CS.System.Collections.Generic.List_Int32
function CS.Vireo.IconRuler:SetNoIcons(ids) end

---@param ids integer[]|CS.System.Collections.Generic.List_Int32
---@return CS.System.Collections.Generic.List_Sprite
function CS.Vireo.IconRuler:getIconSpriteList(ids) end

--- An active copy of the asset at a URL, loaded asynchronously; always a new loader.
---@class CS.Vireo.InstanceAssetLoader : CS.Vireo.AbstractResourceLoader
---@field InstanceAsset CS.Platform.Scene.EngineObject?
---@field Progress number
---@overload fun(): CS.Vireo.InstanceAssetLoader
CS.Vireo.InstanceAssetLoader = {}

--- A routine that loads the asset, waits until it is completed and calls back with its success.
---@param path string
---@param callback? fun(obj: boolean)?
---@return userdata
function CS.Vireo.InstanceAssetLoader.CoPreload(path, callback) end

--- Resets the base state; concrete loaders then start their routine.
---@param url string
---@param ... any
function CS.Vireo.InstanceAssetLoader:Init(url, ...) end

---@param url string
---@param callback? fun(isOk: boolean, result: any)?
---@return CS.Vireo.InstanceAssetLoader
function CS.Vireo.InstanceAssetLoader.Load(url, callback) end

--- Loads the asset and keeps it referenced for the rest of the run; the callback gets the outcome.
---@param path string
---@param callback? fun(obj: boolean)?
function CS.Vireo.InstanceAssetLoader.Preload(path, callback) end

--- Delayed calls of Lua functions bound to the object this component sits on, and calls deferred until the component is enabled.
---@class CS.Vireo.InvokeDelayHelper : CS.Platform.Scene.Behaviour
---@field OBJECT_NAME string
---@field PendingCount integer Number of calls waiting for the component to be enabled.
---@overload fun(): CS.Vireo.InvokeDelayHelper
CS.Vireo.InvokeDelayHelper = {}

--- Makes an "InvokeDelayHelper" object with the component, kept across scene changes.
---@return CS.Vireo.InvokeDelayHelper
function CS.Vireo.InvokeDelayHelper.Create() end

---@param timeout number
---@param callback function
---@return CS.Platform.Routines.Routine
function CS.Vireo.InvokeDelayHelper:InvokeDelay(timeout, callback) end

---@param callback function
---@return CS.Platform.Routines.Routine
function CS.Vireo.InvokeDelayHelper:InvokeEndOfFrame(callback) end

--- Calls func now when active and enabled, else when the component is next enabled.
---@param func function?
function CS.Vireo.InvokeDelayHelper:RunWhenEnabled(func) end

function CS.Vireo.InvokeDelayHelper:StopAllDelay() end

---@param handle CS.Platform.Routines.Routine?
function CS.Vireo.InvokeDelayHelper:StopDelay(handle) end

--- How a loader loads: over frames, or completely inside its Load call.
---@enum CS.Vireo.LoaderMode
CS.Vireo.LoaderMode = {
---     
    Async = 0,
---     
    Sync = 1,
}

--- One game entry of the lobby, shown open or locked.
---@class CS.Vireo.LobbyIcon : CS.Platform.Scene.Behaviour
---@overload fun(): CS.Vireo.LobbyIcon
CS.Vireo.LobbyIcon = {}

--- Shows the lock badge when isLock (hides it otherwise), then SetGray.
---@param isLock boolean
function CS.Vireo.LobbyIcon:IsLock(isLock) end

--- The locked look (true) or the open one (false).
---@param isGray boolean
function CS.Vireo.LobbyIcon:SetGray(isGray) end

--- The framework's log: leveled messages in a time-stamped banner sent to the platform log, errors with the caller's file, line and method, and the callbacks other listeners hook into.
---@class CS.Vireo.Log
---@field IsEditor boolean The platform's editor flag, read when the class is first used.
---@field IsLogFile boolean Appends everything the platform logs to today's log file while true.
---@field LogErrorEvent fun(obj: string)? Run with the message of every error logged through this class.
---@field LogLevel integer Messages of a lower level are dropped.
---@field LogCallbackEvent fun(op: "+"|"-", handler: fun(message: string, stackTrace: string, level: integer))
CS.Vireo.Log = {}

---@param callback fun(message: string, stackTrace: string, level: integer)
function CS.Vireo.Log.AddLogCallback(callback) end

---@param condition boolean
function CS.Vireo.Log.Assert(condition) end

--- False, with the error "[!!!]" and the message, when obj is absent.
---@param obj any
---@param format? string?
---@param ... any
---@return boolean
function CS.Vireo.Log.Check(obj, format, ...) end

---@param format string
---@param ... any
function CS.Vireo.Log.Debug(format, ...) end

---@param format string
---@param ... any
function CS.Vireo.Log.Error(format, ...) end

--- "logs/" (editor) or the writable-data folder's "logs/", then "game_{year}_{month}_{day}.log" of today.
---@return string
function CS.Vireo.Log.GetLogPath() end

--- The frame depth levels up from this method, or the outermost frame when the stack is shorter.
---@param depth integer
---@return userdata?
function CS.Vireo.Log.GetTopStack(depth) end

---@return boolean
function CS.Vireo.Log.HasLogFile() end

---@param format string
---@param ... any
function CS.Vireo.Log.Info(format, ...) end

--- Safe from any thread: an information message in the editor, standard output elsewhere.
---@param format string
---@param ... any
function CS.Vireo.Log.LogConsole_MultiThread(format, ...) end

---@param format string
---@param ... any
function CS.Vireo.Log.LogError(format, ...) end

--- Logs an error that names the frame stack levels up (0 is this method, 1 its caller, 2 the caller's caller), writes it to standard output and runs LogErrorEvent.
---@param message string
---@param stack? integer
function CS.Vireo.Log.LogErrorWithStack(message, stack) end

---@param exception userdata
function CS.Vireo.Log.LogException(exception) end

--- Writes one platform message to the log file: with its stack trace below the error level, without at it.
---@param message string
---@param stackTrace string
---@param level integer
function CS.Vireo.Log.LogFileCallbackHandler(message, stackTrace, level) end

--- Appends the text to today's log file, creating its folder; appends from any thread are serialised.
---@param text string
function CS.Vireo.Log.LogToFile(text) end

---@param format string
---@param ... any
function CS.Vireo.Log.LogWarning(format, ...) end

--- Each value's text followed by ", ", at information level.
---@param ... any
function CS.Vireo.Log.Logs(...) end

---@param callback fun(message: string, stackTrace: string, level: integer)
function CS.Vireo.Log.RemoveLogCallback(callback) end

---@param format string
---@param ... any
function CS.Vireo.Log.Trace(format, ...) end

---@param format string
---@param ... any
function CS.Vireo.Log.Warning(format, ...) end

--- Levels of Log; messages below LogLevel are dropped.
---@enum CS.Vireo.LogLevel
CS.Vireo.LogLevel = {
---     
    All = 0,
---     
    Trace = 1,
---     
    Debug = 2,
---     
    Info = 3,
---     
    Warning = 4,
---     
    Error = 5,
}

--- A script function registered for one kind of skeleton notification, with the tag it is called with.
---@class CS.Vireo.LuaSkeletonEvent
---@field luafun function
---@field tag integer
---@overload fun(luafun: function, tag: integer): CS.Vireo.LuaSkeletonEvent
CS.Vireo.LuaSkeletonEvent = {}

--- The phases of RollerMoveTool.
---@enum CS.Vireo.MoveState
CS.Vireo.MoveState = {
---     
    Idle = 0,
---     
    Start = 1,
---     
    Loop = 2,
---     
    Over = 3,
}

--- Equaliser bars: each child's filled image is a Note that moves its fill towards a target; every changeTime seconds every note takes a new random target up to maxHeight, timed to reach it in changeTime.
---@class CS.Vireo.NoteBeat : CS.Platform.Scene.Behaviour
---@field MIRROR_NAME string
---@field changeTime number Seconds between new targets.
---@field maxHeight number The largest fill a target can have.
---@field mirrorSprite CS.Platform.Rendering.Sprite?
---@field mirroralpha number
---@field notes CS.System.Collections.Generic.List_Note
---@field surplusChangeTime number Seconds left until the next new targets.
---@overload fun(): CS.Vireo.NoteBeat
CS.Vireo.NoteBeat = {}

--- One bar: its filled image, its fill speed per second and target, and its reflection if any.
---@class CS.Vireo.NoteBeat.Note
---@field image CS.Platform.UI.Image?
---@field mirror CS.Platform.UI.Image?
---@field noteBeat CS.Vireo.NoteBeat?
---@field speed number
---@field target number
---@overload fun(): CS.Vireo.NoteBeat.Note
CS.Vireo.NoteBeat.Note = {}

--- Checks on platform objects for scripts, which cannot tell a destroyed object from a live one.
---@class CS.Vireo.ObjectExt
CS.Vireo.ObjectExt = {}

--- True when the object is absent or already destroyed.
---@param obj CS.Platform.Scene.EngineObject?
---@return boolean
function CS.Vireo.ObjectExt.IsNull(obj) end

--- Pools of copies of templates, keyed by the template component.
---@class CS.Vireo.ObjectPool : CS.Platform.Scene.Behaviour
---@field OBJECT_NAME string
---@field instance CS.Vireo.ObjectPool The live pool, made on first use.
---@overload fun(): CS.Vireo.ObjectPool
CS.Vireo.ObjectPool = {}

--- Forgets every idle list and every handed-out copy; the scene objects stay.
function CS.Vireo.ObjectPool:Clear() end

--- Idle copies of template; 0 without a pool.
---@param template CS.Platform.Scene.Component
---@return integer
function CS.Vireo.ObjectPool:Count(template) end

--- Gives template an empty idle list unless it has one.
---@param template CS.Platform.Scene.Component
function CS.Vireo.ObjectPool:CreatePool(template) end

--- Puts a handed-out copy back under the pool, deactivated; any other object is destroyed.
---@param copy CS.Platform.Scene.Component
function CS.Vireo.ObjectPool:Recycle(copy) end

---@param template CS.Platform.Scene.Component
---@return CS.Platform.Scene.Component
---@overload fun(self: CS.Vireo.ObjectPool, template: CS.Platform.Scene.Component, position: CS.System.Numerics.Vector3): CS.Platform.Scene.Component
---@overload fun(self: CS.Vireo.ObjectPool, template: CS.Platform.Scene.Component, position: CS.System.Numerics.Vector3, rotation: CS.System.Numerics.Quaternion): CS.Platform.Scene.Component
function CS.Vireo.ObjectPool:Spawn(template) end

--- An icon of a ruler reel, its pivot at its bottom edge.
---@class CS.Vireo.OlvarisIcon : CS.Platform.Scene.Behaviour
---@field Config CS.Vireo.IconConfig?
---@field ID integer
---@field Y number The local y of the icon's bottom edge.
---@field big CS.Vireo.OlvarisIcon? The whole picture this cell belongs to, or none.
---@field height number The rectangle's height, read at creation.
---@overload fun(): CS.Vireo.OlvarisIcon
CS.Vireo.OlvarisIcon = {}

---@param v number
function CS.Vireo.OlvarisIcon:AddY(v) end

---@param enabled boolean
function CS.Vireo.OlvarisIcon:EnableBlur(enabled) end

---@param config CS.Vireo.IconConfig
function CS.Vireo.OlvarisIcon:SetConfig(config) end

---@param show boolean
function CS.Vireo.OlvarisIcon:ShowMask(show) end

--- An icon drawn by a still and a blurred picture, with an optional dark mask.
---@class CS.Vireo.OlvarisIconDefault : CS.Vireo.OlvarisIcon
---@field darkMask CS.Vireo.OlvarisIconMask?
---@field icon CS.Platform.UI.Image?
---@field iconBlur CS.Platform.UI.Image?
---@overload fun(): CS.Vireo.OlvarisIconDefault
CS.Vireo.OlvarisIconDefault = {}

---@param blur boolean
function CS.Vireo.OlvarisIconDefault:EnableBlur(blur) end

---@param config CS.Vireo.IconConfig
function CS.Vireo.OlvarisIconDefault:SetConfig(config) end

---@param show boolean
function CS.Vireo.OlvarisIconDefault:ShowMask(show) end

--- A dark mask over one cell or icon that fades in and out in FadeTime to the alpha its image was made with.
---@class CS.Vireo.OlvarisIconMask : CS.Platform.Scene.Behaviour
---@field FadeTime number
---@field Target boolean Whether the mask is (or is fading to) shown.
---@overload fun(): CS.Vireo.OlvarisIconMask
CS.Vireo.OlvarisIconMask = {}

--- Transparent and hidden at once, the running fade stopped: a reused icon starts unmasked.
function CS.Vireo.OlvarisIconMask:ResetColor() end

---@param show boolean
function CS.Vireo.OlvarisIconMask:ShowMask(show) end

--- The rules of the six-reel ruler machine: the icon catalogue and its pools, the neighbour links of every big-icon cell, the random and opening tables, and which reels form the big icons' area in each mode.
---@class CS.Vireo.OlvarisIconRuler : CS.Vireo.IconRuler
---@field bigContent CS.Platform.Scene.RectTransform? Holds the whole pictures of big icons, over the reels.
---@field bigIconConfigs CS.System.Collections.Generic.List_BigIconConfig
---@field iconConfigs CS.Vireo.IconConfig[]
---@field initIcons string Opening table: one text line per reel line (top first), one id per reel.
---@field randomIcons string One text line per reel: the ids a random draw picks from.
---@field roller CS.Vireo.OlvarisRoller?
---@field templates CS.Vireo.OlvarisIcon[]
---@overload fun(): CS.Vireo.OlvarisIconRuler
CS.Vireo.OlvarisIconRuler = {}

--- The icon for id at height y of the reel, a big icon's cell 0 where the mode makes it one.
---@param row integer
---@param id integer
---@param rowTransform CS.Platform.Scene.Transform
---@param y number
---@return CS.Vireo.OlvarisIcon
function CS.Vireo.OlvarisIconRuler:FixIcon(row, id, rowTransform, y) end

--- Completes a big icon cut by the bottom of the window in a result (top line first), in place.
---@param result integer[]|CS.System.Collections.Generic.List_Int32
---@param row integer
function CS.Vireo.OlvarisIconRuler:FixResult(result, row) end

---@param row integer
---@param y number
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisIconRuler:GetIconByLeft(row, y, rowTransform) end

--- An icon object for id under t: the last one released for its template, else a new clone.
---@param id integer
---@param t CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon
function CS.Vireo.OlvarisIconRuler:GetIconObjectById(id, t) end

--- The opening ids of a reel, top line first.
---@param row integer
---@return CS.System.Collections.Generic.List_Int32
function CS.Vireo.OlvarisIconRuler:GetInitRow(row) end

---@param row integer
---@param parent CS.Platform.Scene.Transform
---@param y number
---@return CS.Vireo.OlvarisIcon
function CS.Vireo.OlvarisIconRuler:GetRandomIcon(row, parent, y) end

--- A random id for the reel from its list, leaving out the excluded ids (and, when noBig, the big icons of the mode).
---@param row integer
---@param noBig boolean
---@return integer
function CS.Vireo.OlvarisIconRuler:GetRandomIconId(row, noBig) end

---@param row integer
---@param y number
---@param parent CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisIconRuler:GetResultIcon(row, y, parent) end

--- The result id for a new icon at height y of a stopping reel, 0 when none belongs there.
---@param row integer
---@param y number
---@return integer
function CS.Vireo.OlvarisIconRuler:GetResultId(row, y) end

---@param row integer
---@param bottomIcon CS.Vireo.OlvarisIcon?
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisIconRuler:GetRulerIcon(row, bottomIcon, rowTransform) end

function CS.Vireo.OlvarisIconRuler:Init() end

--- Whether the reel is the first (leftmost) of the big icons' area in the current mode.
---@param row integer
---@return boolean
function CS.Vireo.OlvarisIconRuler:IsFirstRow(row) end

--- Whether the reel copies its left neighbour in the current mode.
---@param row integer
---@return boolean
function CS.Vireo.OlvarisIconRuler:IsFlowRow(row) end

--- Whether id may appear in a result: a plain icon or a big icon's base id.
---@param id integer
---@return boolean
function CS.Vireo.OlvarisIconRuler:IsKnownId(id) end

---@param icon CS.Vireo.OlvarisIcon
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisIconRuler:NewBottomIcon(icon, rowTransform) end

---@param icon CS.Vireo.OlvarisIcon
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisIconRuler:NewLeftIcon(icon, rowTransform) end

---@param icon CS.Vireo.OlvarisIcon
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisIconRuler:NewRightIcon(icon, rowTransform) end

---@param cur CS.Vireo.OlvarisIcon
---@param rowTransform CS.Platform.Scene.Transform
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisIconRuler:NewTopIcon(cur, rowTransform) end

---@param icon CS.Vireo.OlvarisIcon
function CS.Vireo.OlvarisIconRuler:ReleaseIcon(icon) end

--- The ids random draws leave out, from now on exactly these.
---@param ids integer[]|CS.System.Collections.Generic.List_Int32
function CS.Vireo.OlvarisIconRuler:SetNoIcons(ids) end

---@param ids integer[]|CS.System.Collections.Generic.List_Int32
---@return CS.System.Collections.Generic.List_Sprite
function CS.Vireo.OlvarisIconRuler:getIconSpriteList(ids) end

--- The ruler machine: builds its reels and cell masks, ramps them up together, stops each reel with a curve stretched to land its result exactly on the lines, and reports loop, landing sound, each stop and the end of the spin to the scripts.
---@class CS.Vireo.OlvarisRoller : CS.Platform.Scene.Behaviour
---@field CurrentStatus integer
---@field Results CS.System.Collections.Generic.List_Int32[] Per reel, the result ids, top line first.
---@field blurSpeed number A reel slower than this (signed) shows still pictures.
---@field breakTime number
---@field content CS.Platform.Scene.RectTransform?
---@field iconHeight number
---@field lineCount integer
---@field maskColor CS.Platform.Mathematics.Color
---@field maskContent CS.Platform.Scene.RectTransform?
---@field maxSpeed number Full speed, negative: icons move down.
---@field rowCount integer
---@field ruler CS.Vireo.IconRuler?
---@field startTime number
---@field stopCurve CS.Platform.Rendering.AnimationCurve
---@overload fun(): CS.Vireo.OlvarisRoller
CS.Vireo.OlvarisRoller = {}

--- The scripts' listeners; any left unset is skipped, with one warning.
---@param loop fun()?
---@param stop fun(arg1: integer, arg2: CS.System.Collections.Generic.List_Int32)?
---@param stopAll fun()?
---@param onSound fun(obj: integer)?
function CS.Vireo.OlvarisRoller:AddListener(loop, stop, stopAll, onSound) end

--- Per reel the base ids on the visible lines, top line first.
---@return CS.System.Collections.Generic.List_List_Int32
function CS.Vireo.OlvarisRoller:GetAllIcons() end

--- The icon on line counted from the bottom; none below the window.
---@param line integer
---@param row integer
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisRoller:GetIcon(line, row) end

--- The icon on line counted from the top; none outside the window.
---@param line integer
---@param row integer
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisRoller:GetIcon4Lua(line, row) end

--- The world position of the centre of a cell, line counted from the top; none outside the window.
---@param line integer
---@param row integer
---@return CS.System.Numerics.Vector3?
function CS.Vireo.OlvarisRoller:GetPosition(line, row) end

--- How far the reel still travels to rest on its result (negative while it travels down).
---@param row integer
---@return number
function CS.Vireo.OlvarisRoller:GetResultDistance(row) end

---@return boolean
function CS.Vireo.OlvarisRoller:ImmediatelyStopRoll() end

---@param row integer
---@return boolean
function CS.Vireo.OlvarisRoller:IsStopping(row) end

--- Fills every reel at once in the mode of width: one id list per reel, top line first; an empty list repeats the lines of the reel to its left.
---@param icons (integer[]|CS.System.Collections.Generic.List_Int32)[]|CS.System.Collections.Generic.List_List_Int32
---@param width integer
function CS.Vireo.OlvarisRoller:SetAllIcons(icons, width) end

---@param mode integer
function CS.Vireo.OlvarisRoller:SetMode(mode) end

--- The result of a reel, top line first: one known id per line.
---@param row integer
---@param result integer[]|CS.System.Collections.Generic.List_Int32
function CS.Vireo.OlvarisRoller:SetResult(row, result) end

function CS.Vireo.OlvarisRoller:ShowAll() end

---@param show boolean
function CS.Vireo.OlvarisRoller:ShowAllIconMask(show) end

--- The icons' and the cell masks of one reel.
---@param row integer
---@param show boolean
function CS.Vireo.OlvarisRoller:ShowIconMask(row, show) end

--- The cell mask and the icon on line counted from the top; nothing outside the window.
---@param line integer
---@param row integer
---@param show boolean
function CS.Vireo.OlvarisRoller:ShowMask(line, row, show) end

--- Starts every reel; false while a spin is running.
---@return boolean
function CS.Vireo.OlvarisRoller:StartRoll() end

--- Arms the stop of a spinning reel at full speed; its result must be set first.
---@param row integer
function CS.Vireo.OlvarisRoller:StopRoll(row) end

--- The machine's phases.
---@enum CS.Vireo.OlvarisRoller.Status
CS.Vireo.OlvarisRoller.Status = {
---     
    Idle = 0,
---     
    Add = 1,
---     
    Waite = 2,
}

--- One ruler reel: a ring of icons stacked from the bottom up, each as high as it is, released at the bottom and refilled at the top by the machine's ruler, with the whole pictures of the big icons it carries.
---@class CS.Vireo.OlvarisRollerRow : CS.Platform.Scene.Behaviour
---@field index integer
---@field preMove number The distance of the last Move.
---@field roller CS.Vireo.OlvarisRoller?
---@overload fun(): CS.Vireo.OlvarisRollerRow
CS.Vireo.OlvarisRollerRow = {}

---@return boolean
function CS.Vireo.OlvarisRollerRow:GetBlur() end

--- The highest icon.
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisRollerRow:GetEndIcon() end

--- The ids on the visible lines, top line first.
---@return CS.System.Collections.Generic.List_Int32
function CS.Vireo.OlvarisRollerRow:GetIcons() end

--- The icon resting on line (0 at the bottom), or none when no icon of the ring is there.
---@param line integer
---@return CS.Vireo.OlvarisIcon?
function CS.Vireo.OlvarisRollerRow:GetLineIcon(line) end

function CS.Vireo.OlvarisRollerRow:Init() end

--- Moves every icon and whole picture by distance, recycling at the bottom and refilling at the top.
---@param distance number
function CS.Vireo.OlvarisRollerRow:Move(distance) end

---@param blur boolean
function CS.Vireo.OlvarisRollerRow:SetBlur(blur) end

--- Fills the reel with ids, top line first; entries beyond the lines start below the window.
---@param ids integer[]|CS.System.Collections.Generic.List_Int32
function CS.Vireo.OlvarisRollerRow:SetIcons(ids) end

function CS.Vireo.OlvarisRollerRow:ShowAll() end

---@param show boolean
function CS.Vireo.OlvarisRollerRow:ShowAllIconMask(show) end

--- Plays and stops every particle system in its subtree (found on first use).
---@class CS.Vireo.ParticleSystemPlayer : CS.Platform.Scene.Behaviour
---@field particleSytems userdata
---@overload fun(): CS.Vireo.ParticleSystemPlayer
CS.Vireo.ParticleSystemPlayer = {}

function CS.Vireo.ParticleSystemPlayer:Play() end

function CS.Vireo.ParticleSystemPlayer:Stop() end

--- A sideways prize track: an endless row of items cloned from templates in the repeating order of useIds scrolls along x, recycles items that leave the window, clicks whenever an item crosses the centre, and stops with an item of the chosen template centred.
---@class CS.Vireo.PathWay : CS.Platform.Scene.Behaviour
---@field moveTool CS.Vireo.RollerMoveTool Speeds, times and curves; the sign of its maxSpeed is the direction (positive: items move towards +x).
---@field spacing number The gap between neighbouring items.
---@field templates CS.Platform.Scene.RectTransform[]
---@overload fun(): CS.Vireo.PathWay
CS.Vireo.PathWay = {}

--- Starts from rest; a track without a valid order stays where it is.
function CS.Vireo.PathWay:Go() end

--- Sets the functions called when full speed is reached and when the stop has finished.
---@param loop fun()?
---@param stop fun()?
function CS.Vireo.PathWay:SetListener(loop, stop) end

--- Applies a new repeating order of template indices, comma-separated; the same text again does nothing.
---@param ids string
function CS.Vireo.PathWay:SetUseIds(ids) end

--- Stops (only from full speed) with the first item of template result upstream of the head centred.
---@param result integer
function CS.Vireo.PathWay:Stop(result) end

--- The payout rows of one icon: for each comma-separated payout of data, a row cloned from template under content ("3X" and the payout).
---@class CS.Vireo.PaytableIcon : CS.Platform.Scene.Behaviour
---@field content CS.Platform.Scene.Transform?
---@field data string The payouts, comma-separated; an empty piece keeps its place in the numbering.
---@field id integer Stored only.
---@field template CS.Platform.Scene.Transform?
---@overload fun(): CS.Vireo.PaytableIcon
CS.Vireo.PaytableIcon = {}

--- Replaces the rows with those of str; an empty text leaves none.
---@param str string
function CS.Vireo.PaytableIcon:Make(str) end

--- Icon blocks with their payouts: each block is a clone of template under content whose child "icon" shows the block's picture and whose child "text_list" holds one payout row per payout, cloned from its child "text".
---@class CS.Vireo.PaytableIcons : CS.Platform.Scene.Behaviour
---@field cfg string One line per block, each a comma-separated payout list.
---@field content CS.Platform.Scene.Transform?
---@field images CS.Platform.Rendering.Sprite[] One picture per block of cfg.
---@field template CS.Platform.Scene.RectTransform?
---@overload fun(): CS.Vireo.PaytableIcons
CS.Vireo.PaytableIcons = {}

--- Rebuilds the blocks: block i shows sprites[i] and a row for each payout of odds[i] above 0, numbered by its position.
---@param odds (number[]|CS.System.Collections.Generic.List_Single)[]|CS.System.Collections.Generic.List_List_Single
---@param sprites CS.Platform.Rendering.Sprite[]|CS.System.Collections.Generic.List_Sprite
function CS.Vireo.PaytableIcons:SetIcons(odds, sprites) end

--- The pay-line diagrams: per pay line a clone of template under content, its child "no" showing the line's number and its child "content" a grid of ColumnCount × LineCount cells (row-major, top row first) with the line's cells in lineColor.
---@class CS.Vireo.PaytableLines : CS.Platform.Scene.Behaviour
---@field ColumnCount integer
---@field LineCount integer
---@field cfg string One line per pay line: comma-separated row indices, one per reel.
---@field content CS.Platform.Scene.RectTransform?
---@field defaultColor CS.Platform.Mathematics.Color Colour of the other cells; transparent black leaves the image's own colour.
---@field lineColor CS.Platform.Mathematics.Color Colour of the cells on the line; transparent black means green.
---@field pageCount integer Stored only.
---@field template CS.Platform.Scene.RectTransform?
---@overload fun(): CS.Vireo.PaytableLines
CS.Vireo.PaytableLines = {}

--- Redraws one diagram per entry of config.
---@param config (integer[]|CS.System.Collections.Generic.List_Int32)[]|CS.System.Collections.Generic.List_List_Int32
---@param line integer
---@param row integer
function CS.Vireo.PaytableLines:SetConfig(config, line, row) end

--- A card the player peels open by dragging a corner, drawn by a peel shader on the card image's own copy of its material ("_Vec", "_Vec2", "_Vec3", "_BackTex", "_Effect").
---@class CS.Vireo.PokerController : CS.Platform.Scene.Behaviour
---@field AspectRatio number Card width ÷ height, kept to [0.2, 5].
---@field BackTexture2d CS.Platform.Rendering.Texture2D? The card's back, "_BackTex".
---@field Effect CS.Platform.Rendering.Texture2D[] Effect textures; "_Effect" is the one at EffectId.
---@field EffectId integer
---@field MAXShow number Fraction of the full peel at which the card opens (not clamped).
---@field OverallZoom number Card scale, kept to [0.1, 1].
---@field R number Curl radius, kept to [0.05, 0.3].
---@field config CS.Platform.Scene.Behaviour? The faces: item id 0's sprites, chosen by SetIdx.
---@field controller CS.Platform.Scene.Behaviour? Reports the drags that peel the card.
---@field loopShow boolean A drag beyond the full peel folds back instead of opening the card.
---@field material CS.Platform.Rendering.Material? The card image's own copy of its material, made at creation.
---@field noMovePer number Fraction of the full peel below which the face does not slide.
---@field showPointText boolean Shader flag, "_Vec3".z.
---@field speed number Drag sensitivity.
---@field x number The peel vector the card's animations drive.
---@field y number The peel vector the card's animations drive.
---@overload fun(): CS.Vireo.PokerController
CS.Vireo.PokerController = {}

--- Runs when a drag opens the card.
---@param fn fun()?
function CS.Vireo.PokerController:OnCardOpen(fn) end

--- Plays "idle" and refreshes the peel; touch stays as it is (the script turns it back on).
function CS.Vireo.PokerController:ResetCard() end

--- Shows face idx of the config's item 0; an index outside its sprites is an index error.
---@param idx integer
function CS.Vireo.PokerController:SetIdx(idx) end

--- Turns touch off and plays "face", or with ani one of the "ani_" triggers at random.
---@param ani boolean
function CS.Vireo.PokerController:ShowCard(ani) end

--- Named numbers and texts set in the scene, handed to scripts by key.
---@class CS.Vireo.Properties : CS.Platform.Scene.Behaviour
---@field floats CS.Vireo.FloatProperty[]
---@field strings CS.Vireo.StringProperty[]
---@overload fun(): CS.Vireo.Properties
CS.Vireo.Properties = {}

--- The number stored under key.
---@param key string
---@return number
function CS.Vireo.Properties:getFloat(key) end

--- The text stored under key.
---@param key string
---@return string
function CS.Vireo.Properties:getString(key) end

--- A curve read from x = 1 back to x = 0: y = c(1 − x).
---@class CS.Vireo.ReverseCurve
---@overload fun(curve: CS.Vireo.ICurve): CS.Vireo.ReverseCurve
CS.Vireo.ReverseCurve = {}

---@param min number
---@param max number
---@return number
function CS.Vireo.ReverseCurve:GetDeltaArea(min, max) end

---@param x number
---@return number
function CS.Vireo.ReverseCurve:GetY(x) end

--- Start, full-speed and stop phases for a component that embeds the motion: GetDistance returns each frame's travel in real units; the stop covers the distance the function given to Init picks.
---@class CS.Vireo.RollerMoveTool
---@field CurrentState integer
---@field Event userdata Raised with Loop when full speed is reached and with Idle when the stop has finished.
---@field brakeTime number
---@field fullBrakeTime boolean The stop always runs its whole curve over brakeTime, with full-speed time added before it.
---@field maxSpeed number Full speed; its sign is the direction of travel.
---@field startCurve CS.Platform.Rendering.AnimationCurve
---@field startTime number
---@field stopCurve CS.Platform.Rendering.AnimationCurve
---@overload fun(): CS.Vireo.RollerMoveTool
CS.Vireo.RollerMoveTool = {}

--- This frame's travel in real units.
---@param dt number
---@return number
function CS.Vireo.RollerMoveTool:GetDistance(dt) end

--- Builds the start and stop moves; func picks the stop distance between (min, max), in real units.
---@param func fun(arg1: number, arg2: number): number
function CS.Vireo.RollerMoveTool:Init(func) end

--- Starts from Idle; false (and nothing changes) in any other phase.
---@return boolean
function CS.Vireo.RollerMoveTool:Start() end

--- Stops from full speed; false (and nothing changes) in any other phase.
---@return boolean
function CS.Vireo.RollerMoveTool:Stop() end

--- Named music and sound effects: one music channel with timed volume ramps, and as many effect channels as effects play at once (a channel is added when all are busy).
---@class CS.Vireo.SFXManager : CS.Platform.Scene.Behaviour
---@field bgmSource CS.Platform.Audio.AudioSource? The music channel.
---@field bgmVolChangeSpeed number Volume change per second of the running ramp.
---@field bgmVolChangeTime number Seconds left of the running music-volume ramp (0 or less: none).
---@field soundSourceCount integer Number of effect channels.
---@overload fun(): CS.Vireo.SFXManager
CS.Vireo.SFXManager = {}

--- "name" → PlayBGM; "name,startVol,endVol,time" → the ramped form; anything else does nothing.
---@param parm string
function CS.Vireo.SFXManager:AniTriggerPlayBGM(parm) end

--- "name" → PlaySound once; "name,True|False" → with that loop flag; anything else does nothing.
---@param parm string
function CS.Vireo.SFXManager:AniTriggerPlaySound(parm) end

--- Ramps the music from its current volume to endVol over time seconds.
---@param endVol number
---@param time number
function CS.Vireo.SFXManager:ChangeBGMVol(endVol, time) end

--- Stops any ramp and starts the named music at its own volume; the music channel, or absent for an unknown name.
---@param name string
---@return CS.Platform.Audio.AudioSource?
---@overload fun(self: CS.Vireo.SFXManager, name: string, startVol: number, endVol: number, time: number): CS.Platform.Audio.AudioSource?
function CS.Vireo.SFXManager:PlayBGM(name) end

--- Plays the named effect on the first idle channel (one is added when all are busy); absent for an unknown name.
---@param name string
---@param isLoop boolean
---@return CS.Platform.Audio.AudioSource?
function CS.Vireo.SFXManager:PlaySound(name, isLoop) end

--- Ramps the music back to the volume of the clip playing.
---@param time number
function CS.Vireo.SFXManager:ResetBGMVol(time) end

function CS.Vireo.SFXManager:StopBGM() end

--- Stops the first effect channel playing the named effect's clip.
---@param name string
function CS.Vireo.SFXManager:StopSound(name) end

--- Loads a scene's content bundle (phase 1 of the progress), opens the scene additively at once or over frames by mode (phase 2), makes it the active scene and releases the loader of the scene loaded before.
---@class CS.Vireo.SceneLoader : CS.Vireo.AbstractResourceLoader
---@field Progress number
---@field SceneName string The file name of the URL without extension: the scene opened.
---@overload fun(): CS.Vireo.SceneLoader
CS.Vireo.SceneLoader = {}

---@return string
function CS.Vireo.SceneLoader.GetNowActiveSceneName() end

--- Resets the base state; concrete loaders then start their routine.
---@param url string
---@param ... any
function CS.Vireo.SceneLoader:Init(url, ...) end

--- Loads the scene bundle at url and opens the scene named like its file; callback hears whether it opened, callbackProgress hears (phase, progress) each frame.
---@param url string
---@param callback? fun(obj: boolean)?
---@param callbackProgress? fun(arg1: integer, arg2: number)?
---@param mode? integer
---@return CS.Vireo.SceneLoader
function CS.Vireo.SceneLoader.Load(url, callback, callbackProgress, mode) end

--- Unloads every loaded scene but the active one, closing their windows; then collects the released loaders.
function CS.Vireo.SceneLoader.UnloadPreScene() end

--- Shakes its object about the local position it had when it started: while shaking, every 1 ÷ ShakeFPS seconds the position jumps to that place plus a random offset of up to ShakeDelta × ShakeLevel on the axes Direction allows, for ShakeTime seconds, then goes back.
---@class CS.Vireo.Shake : CS.Platform.Scene.Behaviour
---@field Direction integer
---@field IsForward boolean Offsets only towards positive x and y; otherwise each axis flips at random.
---@field ShakeDelta number
---@field ShakeFPS number New offsets per second.
---@field ShakeLevel number
---@field ShakeTime number Seconds a shake lasts.
---@field frameTime number
---@field isShake boolean
---@field originalPos CS.System.Numerics.Vector3
---@field shakeTime number Seconds left of the shake running.
---@overload fun(): CS.Vireo.Shake
CS.Vireo.Shake = {}

--- Puts the object back where it started.
function CS.Vireo.Shake:ReductionPos() end

function CS.Vireo.Shake:StartShake() end

function CS.Vireo.Shake:StopShake() end

--- The axes a shake moves along.
---@enum CS.Vireo.Shake.EnumDirection
CS.Vireo.Shake.EnumDirection = {
---     
    up_right = 0,
---     
    up = 1,
---     
    right = 2,
}

--- Plays and times the starting animation of the first skeleton graphic in its subtree: restarted whenever the component is enabled, timed by duration with SetTimeScale (the particle systems of the subtree follow), and reporting completions to one script function.
---@class CS.Vireo.SkeletonControl : CS.Platform.Scene.Behaviour
---@field STag string Passed to the completion callback, so one script function can tell its effects apart.
---@field particleSystems userdata
---@field skeletonComplete function?
---@field skeletonGraphic CS.Platform.Skeletal.SkeletonGraphic?
---@overload fun(): CS.Vireo.SkeletonControl
CS.Vireo.SkeletonControl = {}

--- The starting animation's duration, or 1 when there is none.
---@return number
function CS.Vireo.SkeletonControl:GetDuration() end

--- Plays "name,flag": loops unless the flag is "0"; an empty name plays nothing.
---@param name string
---@overload fun(self: CS.Vireo.SkeletonControl, name: string, isLoop: boolean)
function CS.Vireo.SkeletonControl:PalyByAniName(name) end

--- Sets track 0 to the graphic's starting animation with its loop flag, when both exist.
function CS.Vireo.SkeletonControl:RestartPlayAni() end

--- Sets the starting loop flag; it takes effect at the next restart.
---@param isLoop boolean
function CS.Vireo.SkeletonControl:SetLoop(isLoop) end

--- Calls _complete with (object name, track entry, STag) on every completion; a later call replaces the function.
---@param _complete function
function CS.Vireo.SkeletonControl:SetSkeletonCallBack(_complete) end

--- Makes the starting animation (and the particles) last time seconds; 0 or less is refused with a log.
---@param time number
function CS.Vireo.SkeletonControl:SetTimeScale(time) end

--- Reports the notifications of the first skeleton graphic's state in its subtree to script functions, one per kind (complete, dispose, interrupt, start, end, event), each called with (kind name, object name, its tag, track entry[, event]).
---@class CS.Vireo.SkeletonControlEvent : CS.Platform.Scene.Behaviour
---@field luaComplete CS.Vireo.LuaSkeletonEvent?
---@field luaDispose CS.Vireo.LuaSkeletonEvent?
---@field luaEnd CS.Vireo.LuaSkeletonEvent?
---@field luaEvent CS.Vireo.LuaSkeletonEvent?
---@field luaInterrupt CS.Vireo.LuaSkeletonEvent?
---@field luaStart CS.Vireo.LuaSkeletonEvent?
---@field rebuildClear boolean Forget every registration when the graphic is rebuilt, instead of moving them to its new state.
---@field skeletonGraphic CS.Platform.Skeletal.SkeletonGraphic?
---@overload fun(): CS.Vireo.SkeletonControlEvent
CS.Vireo.SkeletonControlEvent = {}

--- Forgets all six registrations.
function CS.Vireo.SkeletonControlEvent:InitLuaEvent() end

---@param luafn function
---@param tag integer
---@return boolean
function CS.Vireo.SkeletonControlEvent:SetSkeletonComplete(luafn, tag) end

---@param luafn function
---@param tag integer
---@return boolean
function CS.Vireo.SkeletonControlEvent:SetSkeletonDispose(luafn, tag) end

---@param luafn function
---@param tag integer
---@return boolean
function CS.Vireo.SkeletonControlEvent:SetSkeletonEnd(luafn, tag) end

---@param luafn function
---@param tag integer
---@return boolean
function CS.Vireo.SkeletonControlEvent:SetSkeletonEvent(luafn, tag) end

---@param luafn function
---@param tag integer
---@return boolean
function CS.Vireo.SkeletonControlEvent:SetSkeletonInterrupt(luafn, tag) end

---@param luafn function
---@param tag integer
---@return boolean
function CS.Vireo.SkeletonControlEvent:SetSkeletonStart(luafn, tag) end

--- SkeletonControl's operations over every skeleton graphic of its subtree, started only when asked (enabling does nothing); timed by the first graphic's starting animation.
---@class CS.Vireo.SkeletonControlManual : CS.Platform.Scene.Behaviour
---@field particleSystems userdata
---@field skeletonComplete function?
---@field skeletonGraphics userdata?
---@overload fun(): CS.Vireo.SkeletonControlManual
CS.Vireo.SkeletonControlManual = {}

--- The first graphic's starting animation's duration, or 1 when there is no first graphic.
---@return number
function CS.Vireo.SkeletonControlManual:GetDuration() end

--- Sets track 0 of every graphic that has a state to name.
---@param name string
---@param isLoop boolean
function CS.Vireo.SkeletonControlManual:PalyByAniName(name, isLoop) end

--- Clears every graphic's starting loop and every state's tracks.
function CS.Vireo.SkeletonControlManual:Reset() end

--- Sets track 0 of every graphic that has a state to its starting animation.
function CS.Vireo.SkeletonControlManual:RestartPlayAni() end

---@param isLoop boolean
function CS.Vireo.SkeletonControlManual:SetLoop(isLoop) end

--- Calls _complete with (object name, track entry) on the first graphic's completions; a later call replaces it.
---@param _complete function
function CS.Vireo.SkeletonControlManual:SetSkeletonCallBack(_complete) end

---@param time number
function CS.Vireo.SkeletonControlManual:SetTimeScale(time) end

--- Plays a script of animations (SkeletonPlayScript) on its own skeleton graphic: cfg whenever the component is enabled, or any script given to RestartPlayAni.
---@class CS.Vireo.SkeletonControlS : CS.Platform.Scene.Behaviour
---@field cfg string The play script run whenever the component is enabled.
---@field skeletonGraphic CS.Platform.Skeletal.SkeletonGraphic?
---@overload fun(): CS.Vireo.SkeletonControlS
CS.Vireo.SkeletonControlS = {}

--- Plays cfg now, or at start when the graphic has no state yet.
---@param cfg string
function CS.Vireo.SkeletonControlS:RestartPlayAni(cfg) end

--- The states a slot machine window goes through in one spin.
---@enum CS.Vireo.SlotMachineState
CS.Vireo.SlotMachineState = {
---     
    IDLE = 0,
---     
    SPINNING = 1,
---     
    STOPPING = 2,
---     
    SHOWING_WIN = 3,
}

--- Runs a slot machine window's states in a CStateMachine for its Lua script: the handlers are Lua tables keyed by state name (IDLE, SPINNING, STOPPING, SHOWING_WIN), each with any of OnInit, OnEnter, OnExit and OnBreathe, called with the window's table.
---@class CS.Vireo.SlotMachineStates : CS.Platform.Scene.Behaviour
---@field CurState integer The current state; IDLE before Begin.
---@field LastState integer
---@overload fun(): CS.Vireo.SlotMachineStates
CS.Vireo.SlotMachineStates = {}

--- Builds the machine at initState with one handler table per state of handlers.
---@param owner table
---@param handlers table
---@param initState integer
function CS.Vireo.SlotMachineStates:Begin(owner, handlers, initState) end

---@param state integer
function CS.Vireo.SlotMachineStates:SetState(state) end

--- The reel column laid out and moving along x; everything else is the vertical column's.
---@class CS.Vireo.SlotRollHor : CS.Vireo.SlotScroll
---@overload fun(): CS.Vireo.SlotRollHor
CS.Vireo.SlotRollHor = {}

--- The length of one icon along the column axis.
---@return number
function CS.Vireo.SlotRollHor:GetIconMoveLen() end

--- Anchor and pivot of every icon.
---@return CS.System.Numerics.Vector2
function CS.Vireo.SlotRollHor:GetIconPivotVec2() end

--- Centre of row marker idx (0 = bottom row).
---@param idx integer
---@return CS.System.Numerics.Vector3
function CS.Vireo.SlotRollHor:GetIconPointVec3(idx) end

--- Start position of icon idx (0 = lowest).
---@param idx integer
---@return CS.System.Numerics.Vector3
function CS.Vireo.SlotRollHor:GetIconVec3(idx) end

---@param idx integer
---@param slotScrollView CS.Vireo.SlotScrollView
---@param data CS.Vireo.SlotScrollView.NotSharedData
function CS.Vireo.SlotRollHor:Init(idx, slotScrollView, data) end

--- One roller column driven by speed alone: N icons cloned from templateSlotIcon move down, wrap to the top with a random picture, and at the stop the S highest icons take the result and one constant deceleration lands the bottom one exactly on its row after an overshoot of brakeExtra.
---@class CS.Vireo.SlotRoller : CS.Platform.Scene.Behaviour
---@field State integer Every write calls the state-change callback.
---@field accelerateSpeed number
---@field brakeDistanceLoop number
---@field brakeExtra number
---@field columnIdx integer
---@field iconCount integer
---@field iconPositions CS.System.Collections.Generic.List_RectTransform One marker per visible row, row 0 (top) first.
---@field iconShowCount integer
---@field initSpeed number
---@field maxSpeed number
---@field replaceBlurSpeed number
---@field rollerGroup CS.Vireo.SlotRollerGroup?
---@field startActionDelay number Stored only.
---@field stopActionDelay number Delay between stopRoll and the stop trigger; negative disables stopRoll.
---@field stopTime number Duration of the brake; 0.1 where it is not above 0.
---@field templateSlotIcon CS.Vireo.SlotRollerIcon?
---@overload fun(): CS.Vireo.SlotRoller
CS.Vireo.SlotRoller = {}

---@param deltaTime number
function CS.Vireo.SlotRoller:OnUpdate(deltaTime) end

function CS.Vireo.SlotRoller:RestoreStopDelay() end

--- Ties the stop stagger, brake time and full speed to beat (a brake time not above 0 becomes 0.1).
---@param beat number
---@param idx integer
function CS.Vireo.SlotRoller:SetBeat(beat, idx) end

---@return number
function CS.Vireo.SlotRoller:getIconPosInterval() end

---@param row integer
---@return CS.Platform.Scene.RectTransform?
function CS.Vireo.SlotRoller:getIconTransform(row) end

---@param row integer
---@return CS.Vireo.SlotRollerIcon?
function CS.Vireo.SlotRoller:getRollerIcon(row) end

--- Cancels a pending delayed stop and stops at the next loop step.
function CS.Vireo.SlotRoller:immediatelyStopRoll() end

--- Builds the icons afresh (old ones destroyed) and stores the callbacks.
---@param idx integer
---@param cbStopped fun(columnIdx: integer, result: CS.System.Collections.Generic.List_Int32)?
---@param cbStateChange fun(columnIdx: integer, state: integer)?
function CS.Vireo.SlotRoller:init(idx, cbStopped, cbStateChange) end

function CS.Vireo.SlotRoller:makeAllIconShow() end

--- The result to show, top row first; the finish hands it over and clears it.
---@param result integer[]|CS.System.Collections.Generic.List_Int32
function CS.Vireo.SlotRoller:setResult(result) end

function CS.Vireo.SlotRoller:startRoll() end

--- Triggers the stop after stopActionDelay seconds; does nothing while it is negative.
function CS.Vireo.SlotRoller:stopRoll() end

--- Runs at turbo from now on, in the loop.
---@param turbo number
function CS.Vireo.SlotRoller:turboSpeed(turbo) end

--- The roller's motion states.
---@enum CS.Vireo.SlotRoller.STATE
CS.Vireo.SlotRoller.STATE = {
---     
    S_NONE = 0,
---     
    S_START = 1,
---     
    S_LOOP = 2,
---     
    S_OVER = 3,
}

--- A machine of SlotRoller columns: starts and stops them together, drives them every frame, supplies their pictures and reports each column's stop to the scripts strictly in column order.
---@class CS.Vireo.SlotRollerGroup : CS.Platform.Scene.Behaviour
---@field delayInterval number Stored only.
---@field randomIndex integer[]? Optional weighting of the random pictures: catalogue indices, repeated for more weight.
---@field rollStoppedComplete fun()? Runs after the stop report of the last column.
---@field rollerGroup CS.System.Collections.Generic.List_SlotRoller The columns, column 0 first.
---@overload fun(): CS.Vireo.SlotRollerGroup
CS.Vireo.SlotRollerGroup = {}

--- Roller i stops i × f after the stop and brakes for f (0.1 where it is not above 0).
---@param f number
function CS.Vireo.SlotRollerGroup:SetBeat(f) end

---@param column integer
---@param row integer
---@return CS.Vireo.SlotRollerIcon?
function CS.Vireo.SlotRollerGroup:getIcon(column, row) end

---@param column integer
---@param row integer
---@return CS.Platform.Scene.RectTransform?
function CS.Vireo.SlotRollerGroup:getIconPositions(column, row) end

--- A random picture: weighted by randomIndex when set (clamped to the catalogue), else uniform.
---@return integer iconIndex
---@return CS.Platform.Rendering.Sprite? sprite
---@return CS.Platform.Rendering.Sprite? spriteBlur
function CS.Vireo.SlotRollerGroup:getRandomSprite() end

---@param idx integer
---@return CS.Vireo.SlotRoller?
function CS.Vireo.SlotRollerGroup:getRoller(idx) end

--- The pictures of 1-based id i; the outputs are left as given outside the catalogue.
---@param i integer
---@param sprite CS.Platform.Rendering.Sprite?
---@param spriteBlur CS.Platform.Rendering.Sprite?
---@return CS.Platform.Rendering.Sprite? sprite
---@return CS.Platform.Rendering.Sprite? spriteBlur
function CS.Vireo.SlotRollerGroup:getSprite(i, sprite, spriteBlur) end

function CS.Vireo.SlotRollerGroup:immediatelyStopRoll() end

function CS.Vireo.SlotRollerGroup:makeAllIconShow() end

--- Called with (column, isLast, state) at every state write of any roller.
---@param callback fun(arg1: integer, arg2: boolean, arg3: integer)?
function CS.Vireo.SlotRollerGroup:setCallbackStateChange(callback) end

--- Called with (column, isLast, result) as each column's stop is reported, in column order.
---@param callback fun(arg1: integer, arg2: boolean, arg3: CS.System.Collections.Generic.List_Int32)?
function CS.Vireo.SlotRollerGroup:setCallbackStopped(callback) end

--- The result of column column (0-based), top row first; ignored outside the columns.
---@param column integer
---@param result integer[]|CS.System.Collections.Generic.List_Int32
function CS.Vireo.SlotRollerGroup:setResult(column, result) end

function CS.Vireo.SlotRollerGroup:startRoll() end

function CS.Vireo.SlotRollerGroup:stopRoll() end

--- One picture of the catalogue; results name it by its 1-based position.
---@class CS.Vireo.SlotRollerGroup.IconConfig
---@field id integer Not read by the reels.
---@field sprite CS.Platform.Rendering.Sprite?
---@field spriteBlur CS.Platform.Rendering.Sprite?
---@overload fun(): CS.Vireo.SlotRollerGroup.IconConfig
CS.Vireo.SlotRollerGroup.IconConfig = {}

--- One icon of a SlotRoller: a still and a blurred picture, an optional shade, and a dissolve from its picture into the wild picture through the shader parameter "_dissolveFactor" (−1 … 1).
---@class CS.Vireo.SlotRollerIcon : CS.Platform.Scene.Behaviour
---@field DISSOLVE_FACTOR string
---@field dissolveFrom CS.Platform.UI.Image?
---@field dissolveTo CS.Platform.UI.Image?
---@field icon CS.Platform.UI.Image?
---@field iconBlur CS.Platform.UI.Image?
---@field iconIndex integer A random picture's 0-based catalogue index, or the 1-based id a result picture was set by.
---@field materialDissolve CS.Platform.Rendering.Material?
---@field row integer 0-based visible row (0 = top), recomputed when the roller settles.
---@overload fun(): CS.Vireo.SlotRollerIcon
CS.Vireo.SlotRollerIcon = {}

---@param i integer
function CS.Vireo.SlotRollerIcon:ChangeIcon(i) end

function CS.Vireo.SlotRollerIcon:ChangeWild() end

---@param enabled boolean
function CS.Vireo.SlotRollerIcon:EnableBlur(enabled) end

---@param isOpen boolean
function CS.Vireo.SlotRollerIcon:OpenShade(isOpen) end

--- Dissolves the picture into dissolveTo's sprite over time seconds.
---@param time number
function CS.Vireo.SlotRollerIcon:dissolveToWild(time) end

--- A random picture from the group.
function CS.Vireo.SlotRollerIcon:randomIcon() end

--- The picture of 1-based id i; an id outside the catalogue shows no sprite.
---@param i integer
function CS.Vireo.SlotRollerIcon:setIcon(i) end

---@param group CS.Vireo.SlotRollerGroup?
function CS.Vireo.SlotRollerIcon:setRollerGroup(group) end

--- Row S − 1 − round(y ÷ pitch): the icon at 0 is the bottom visible row.
---@param posInterval number
---@param columnIconCount integer
function CS.Vireo.SlotRollerIcon:updateRowPos(posInterval, columnIconCount) end

--- One reel column: S visible rows plus two spares above the window, moved by a per-step motion model.
---@class CS.Vireo.SlotScroll : CS.Platform.Scene.Behaviour
---@field ColumnIdx integer 1-based column number.
---@field IconList CS.System.Collections.Generic.List_Icon The S + 2 icons, in creation order (a cascade re-sorts them top first).
---@field IconPoints CS.System.Collections.Generic.List_Transform One marker per visible row at the row's centre, top row first.
---@field LastUID string UID of the icon kind placed last (the one below the next placement).
---@field State integer
---@overload fun(): CS.Vireo.SlotScroll
CS.Vireo.SlotScroll = {}

--- Starts a cascade on a column at rest whose icons the view has stopped: the icons at the cleared rows (element 1 of each clear_pos entry, 0 = top) leave, the icons above fall into the holes, and the newcomers fall in from above with staggered delays, taking the kinds of result.
---@param result integer[]|CS.System.Collections.Generic.List_Int32
---@param clear_pos (integer[]|CS.System.Collections.Generic.List_Int32)[]|CS.System.Collections.Generic.List_List_Int32
function CS.Vireo.SlotScroll:DropIcon(result, clear_pos) end

--- The first icon whose RowIdx is rowIdx, or none.
---@param rowIdx integer
---@return CS.Vireo.SlotScroll.Icon?
function CS.Vireo.SlotScroll:GetIcon(rowIdx) end

--- The length of one icon along the column axis.
---@return number
function CS.Vireo.SlotScroll:GetIconMoveLen() end

--- Anchor and pivot of every icon.
---@return CS.System.Numerics.Vector2
function CS.Vireo.SlotScroll:GetIconPivotVec2() end

--- Centre of row marker idx (0 = bottom row).
---@param idx integer
---@return CS.System.Numerics.Vector3
function CS.Vireo.SlotScroll:GetIconPointVec3(idx) end

--- Start position of icon idx (0 = lowest).
---@param idx integer
---@return CS.System.Numerics.Vector3
function CS.Vireo.SlotScroll:GetIconVec3(idx) end

--- Cuts the spin short: unless the result rows are already coming in, jump to the stop at once.
function CS.Vireo.SlotScroll:ImmediatelyStopRoll() end

---@param idx integer
---@param slotScrollView CS.Vireo.SlotScrollView
---@param data CS.Vireo.SlotScrollView.NotSharedData
function CS.Vireo.SlotScroll:Init(idx, slotScrollView, data) end

--- One motion step of deltaTime seconds; the view calls it every fixed step.
---@param deltaTime number
function CS.Vireo.SlotScroll:OnFixedUpdate(deltaTime) end

---@param canMove boolean
function CS.Vireo.SlotScroll:SetChildCanMove(canMove) end

--- Arms the start for mode (1-based); the view calls it on columns at rest only.
---@param mode integer
function CS.Vireo.SlotScroll:StartRoll(mode) end

--- Arms the stop after this column's delay; ignored while the spin is being cut short.
function CS.Vireo.SlotScroll:StopRoll() end

--- One icon of a column: its own object "IconN" with the opacity root "Root", the picture "Pic", an animated picture from the view's pool shown instead of it, and the shade "ImageShade".
---@class CS.Vireo.SlotScroll.Icon
---@field Data CS.Vireo.SlotScrollView.IconData A copy of this icon's kind: editing it changes neither the icon nor the catalogue.
---@field IconRoot CS.Platform.Scene.RectTransform
---@field ImageIns CS.Platform.Scene.SceneObject? The animated picture shown instead of the still one, if any.
---@field RowIdx integer Row slot minus two: 1 is the top visible row, 0 and −1 the spares above.
---@field ShowRoot CS.Platform.Scene.RectTransform
---@field canMove boolean The icon follows column moves.
---@field dropDelayTag boolean A delayed fall is scheduled and the icon has not landed yet.
---@field dropStartPosY number Landing height of a falling icon in a cascade.
---@field getIconMoveValue fun(icon: CS.Platform.Scene.RectTransform): number
---@field iconMove fun(icon: CS.Platform.Scene.RectTransform, distance: number)
CS.Vireo.SlotScroll.Icon = {}

function CS.Vireo.SlotScroll.Icon:EnterBlur() end

function CS.Vireo.SlotScroll.Icon:ExitAni() end

function CS.Vireo.SlotScroll.Icon:ExitBlur() end

--- World position of the icon's centre.
---@return CS.System.Numerics.Vector3
function CS.Vireo.SlotScroll.Icon:GetPos() end

---@return number
function CS.Vireo.SlotScroll.Icon:GetPosY() end

---@param distance number
function CS.Vireo.SlotScroll.Icon:Move(distance) end

--- Shows win animation index of the kind; none when there is no such animation.
---@param index integer
---@param isShowShade boolean
---@return CS.Platform.Scene.SceneObject?
function CS.Vireo.SlotScroll.Icon:PlayAni(index, isShowShade) end

---@param iconData CS.Vireo.SlotScrollView.IconData
function CS.Vireo.SlotScroll.Icon:SetData(iconData) end

---@param isShow boolean
function CS.Vireo.SlotScroll.Icon:SetImageShadeShow(isShow) end

---@param pos CS.System.Numerics.Vector2
function CS.Vireo.SlotScroll.Icon:SetPosition(pos) end

--- Sets the row slot as given (no −2).
---@param rowIdx integer
function CS.Vireo.SlotScroll.Icon:SetRowIdx(rowIdx) end

---@param isShow boolean
function CS.Vireo.SlotScroll.Icon:SetShow(isShow) end

--- The column's motion states, in this order.
---@enum CS.Vireo.SlotScroll.STATE
CS.Vireo.SlotScroll.STATE = {
---     
    S_START = 0,
---     
    S_LOOP = 1,
---     
    S_STOP = 2,
---     
    S_BACK = 3,
---     
    S_OVER = 4,
---     
    S_DROP = 5,
}

--- A slot machine of reel columns for the scripts: holds the settings and the catalogue of icon kinds, drives the columns every fixed step, chooses every icon kind that enters a column, and reports full speed, each column's stop and the end of the spin back to the scripts.
---@class CS.Vireo.SlotScrollView : CS.Platform.Scene.Behaviour
---@field ChangeIconData CS.Vireo.SlotViewIconChange.Data
---@field Data CS.Vireo.SlotScrollView.CommonData A copy of the motion settings.
---@field DropData CS.Vireo.SlotScrollView.CommonDropData A copy of the cascade settings.
---@field IsShowShade boolean Icon shades are shown.
---@field RandomSource userdata Where random kinds are drawn from; the engine's random numbers unless set.
---@field dropStop integer Columns that have finished a cascade; the scripts set it back to 0 before one.
---@field iconSpriteList CS.System.Collections.Generic.List_IconData The catalogue of icon kinds.
---@field imageShade CS.Platform.Mathematics.Color Colour of every icon's shade, read when the columns build their icons.
---@field mode integer Spin mode: selects entry mode − 1 of each column's start and stop delays.
---@overload fun(): CS.Vireo.SlotScrollView
CS.Vireo.SlotScrollView = {}

--- Every icon of every column gets a random kind, bottom row first.
function CS.Vireo.SlotScrollView:AllRandomIcon() end

--- Every column shows its current result at once.
function CS.Vireo.SlotScrollView:AllResultIcon() end

--- Stores the results of every column (matrix) and flickers the icons at pos ([column, row], 0-based).
---@param pos (integer[]|CS.System.Collections.Generic.List_Int32)[]|CS.System.Collections.Generic.List_List_Int32
---@param matrix (integer[]|CS.System.Collections.Generic.List_Int32)[]|CS.System.Collections.Generic.List_List_Int32
function CS.Vireo.SlotScrollView:ChangeIconByPos(pos, matrix) end

--- An instance of animated picture template, from the pool when it has one.
---@param template CS.Platform.Scene.SceneObject
---@return CS.Platform.Scene.SceneObject
function CS.Vireo.SlotScrollView:GetAniSpriteIns(template) end

---@param columnIdx integer
---@param rowIdx integer
---@return CS.Vireo.SlotScroll.Icon?
function CS.Vireo.SlotScrollView:GetIcon(columnIdx, rowIdx) end

--- A copy of the kind for result row rowIdx (1-based, top first) of the column.
---@param columnIdx integer
---@param rowIdx integer
---@param lastIconUID string
---@return CS.Vireo.SlotScrollView.IconData
---@overload fun(self: CS.Vireo.SlotScrollView, iconId: integer): CS.Vireo.SlotScrollView.IconData
function CS.Vireo.SlotScrollView:GetIconData(columnIdx, rowIdx, lastIconUID) end

--- World position of the centre of row rowIdx of column columnIdx (both 1-based).
---@param columnIdx integer
---@param rowIdx integer
---@return CS.System.Numerics.Vector3
function CS.Vireo.SlotScrollView:GetIconPosition(columnIdx, rowIdx) end

--- A copy of a random kind allowed in the current mode and column, fitted to the tall-icon rules.
---@param columnIdx integer
---@param lastIconUID string
---@return CS.Vireo.SlotScrollView.IconData
function CS.Vireo.SlotScrollView:GetRandomIconData(columnIdx, lastIconUID) end

---@param columnIdx integer
---@param row integer
---@return integer
function CS.Vireo.SlotScrollView:GetResultIconId(columnIdx, row) end

---@param columnIdx integer
---@return CS.Vireo.SlotScroll
function CS.Vireo.SlotScrollView:GetSlotScroll(columnIdx) end

--- A copy of the kind for entry stopResultRowIdx (1-based) of the column's stop sequence.
---@param columnIdx integer
---@param stopResultRowIdx integer
---@param lastIconUID string
---@return CS.Vireo.SlotScrollView.IconData
function CS.Vireo.SlotScrollView:GetStopIconData(columnIdx, stopResultRowIdx, lastIconUID) end

--- Stops every column at once, now if all run at full speed, else as soon as they do.
function CS.Vireo.SlotScrollView:ImmediatelyStopRoll() end

--- Creates the flicker; changeEnd is called when a flicker ends.
---@param changeEnd fun()?
function CS.Vireo.SlotScrollView:InitSlotViewIconChange(changeEnd) end

--- Fills the opening screen from the scene's opening ids, the rest at random.
function CS.Vireo.SlotScrollView:OpenShow() end

--- Returns instance to the pool of template, hidden under "AniCacheRoot".
---@param template CS.Platform.Scene.SceneObject
---@param instance CS.Platform.Scene.SceneObject
function CS.Vireo.SlotScrollView:RecoverAniSpriteIns(template, instance) end

---@param uid string
function CS.Vireo.SlotScrollView:RestoreImageSprite(uid) end

--- A column's state was written; the view counts the entries into full speed.
---@param state integer
function CS.Vireo.SlotScrollView:ScrollStateChange(state) end

---@param isShow boolean
function CS.Vireo.SlotScrollView:SetAllShowImageShade(isShow) end

--- Called with false when a spin starts and with true once every column runs at full speed.
---@param callback fun(obj: boolean)?
function CS.Vireo.SlotScrollView:SetCallbackCanStop(callback) end

--- Called after the last column's cascade.
---@param callback fun()?
function CS.Vireo.SlotScrollView:SetCallbackDropedComplete(callback) end

--- Called with the column number and its result list when a column finishes its cascade.
---@param callback fun(arg1: integer, arg2: CS.System.Collections.Generic.List_Int32)?
function CS.Vireo.SlotScrollView:SetCallbackSinglDroped(callback) end

--- Called with the column number and its result list when a column comes to rest.
---@param callback fun(arg1: integer, arg2: CS.System.Collections.Generic.List_Int32)?
function CS.Vireo.SlotScrollView:SetCallbackSingleStopped(callback) end

--- Called after the last column of a spin has come to rest.
---@param callback fun()?
function CS.Vireo.SlotScrollView:SetCallbackStoppedComplete(callback) end

--- Stores column columnIdx's S result ids, top row first (the list itself is kept).
---@param columnIdx integer
---@param result integer[]|CS.System.Collections.Generic.List_Int32
function CS.Vireo.SlotScrollView:SetResult(columnIdx, result) end

--- Kind uid draws its shade over (true) or under its picture; icons on screen keep theirs.
---@param uid string
---@param isShow boolean
function CS.Vireo.SlotScrollView:SetShowImageShade(uid, isShow) end

--- Builds column columnIdx's stop sequence of totalNum filler ids, the last 2 × (S − 1) of which never begin a tall icon; the end fits the top of the result.
---@param columnIdx integer
---@param totalNum integer
---@param lastUID string
function CS.Vireo.SlotScrollView:SetStopResult(columnIdx, totalNum, lastUID) end

function CS.Vireo.SlotScrollView:ShowAll() end

--- Column columnIdx finished its cascade.
---@param columnIdx integer
function CS.Vireo.SlotScrollView:SingleScrollDrop(columnIdx) end

--- Column columnIdx came to rest.
---@param columnIdx integer
function CS.Vireo.SlotScrollView:SingleScrollStop(columnIdx) end

--- Kind uid shows alternative animated picture index from its next placement on.
---@param uid string
---@param index integer
function CS.Vireo.SlotScrollView:SpareImageSprite(uid, index) end

--- Starts column col's cascade with its new result; each entry of clear_pos names a cleared visible row at element 1 (0 = top).
---@param col integer
---@param result integer[]|CS.System.Collections.Generic.List_Int32
---@param clear_pos (integer[]|CS.System.Collections.Generic.List_Int32)[]|CS.System.Collections.Generic.List_List_Int32
function CS.Vireo.SlotScrollView:StartDropByCol(col, result, clear_pos) end

--- Starts every column; stops short (without the can-stop call) at the first column not at rest.
function CS.Vireo.SlotScrollView:StartRoll() end

--- Arms the stop of column columnIdx (1-based).
---@param columnIdx integer
function CS.Vireo.SlotScrollView:StopRoll(columnIdx) end

--- Motion settings shared by every column.
---@class CS.Vireo.SlotScrollView.CommonData
---@field BackDistance number The bounce overshoot in UI units.
---@field accelerateSpeed number
---@field backTime number
---@field iconSize CS.System.Numerics.Vector2
---@field immediatelySpeed number
---@field initSpeed number
---@field maxSpeed number
---@field notSlowDownToStop boolean
---@field replaceBlurSpeed number
---@field stopLoop integer
---@overload fun(): CS.Vireo.SlotScrollView.CommonData
CS.Vireo.SlotScrollView.CommonData = {}

---@return CS.Vireo.SlotScrollView.CommonData
function CS.Vireo.SlotScrollView.CommonData:Clone() end

--- Cascade settings: falling speed and acceleration (negative) and the unit of the newcomers' delays.
---@class CS.Vireo.SlotScrollView.CommonDropData
---@field accelerateSpeed number
---@field delayTime number
---@field maxSpeed number
---@overload fun(): CS.Vireo.SlotScrollView.CommonDropData
CS.Vireo.SlotScrollView.CommonDropData = {}

---@return CS.Vireo.SlotScrollView.CommonDropData
function CS.Vireo.SlotScrollView.CommonDropData:Clone() end

--- One icon kind of the catalogue.
---@class CS.Vireo.SlotScrollView.IconData
---@field UID string
---@field anis CS.System.Collections.Generic.List_SceneObject
---@field id integer
---@field imageSprite CS.Platform.Scene.SceneObject?
---@field isShowImageShade boolean
---@field showColumn CS.System.Collections.Generic.List_Int32
---@field showMode CS.System.Collections.Generic.List_Int32
---@field siblingReverse boolean
---@field sprite CS.Platform.Rendering.Sprite?
---@field spriteBlur CS.Platform.Rendering.Sprite?
---@overload fun(): CS.Vireo.SlotScrollView.IconData
CS.Vireo.SlotScrollView.IconData = {}

--- A copy whose lists are its own; the pictures and templates it names are the same assets.
---@return CS.Vireo.SlotScrollView.IconData
function CS.Vireo.SlotScrollView.IconData:Clone() end

---@param other CS.Vireo.SlotScrollView.IconData
function CS.Vireo.SlotScrollView.IconData:CopyFrom(other) end

--- One column's own settings: its visible rows and its start (and stop) delay per mode.
---@class CS.Vireo.SlotScrollView.NotSharedData
---@field iconShowCount integer
---@field startDelay CS.System.Collections.Generic.List_Single
---@overload fun(): CS.Vireo.SlotScrollView.NotSharedData
CS.Vireo.SlotScrollView.NotSharedData = {}

--- The opening icon ids of one column, top row first.
---@class CS.Vireo.SlotScrollView.Open
---@field uid CS.System.Collections.Generic.List_Int32
---@overload fun(): CS.Vireo.SlotScrollView.Open
CS.Vireo.SlotScrollView.Open = {}

--- A column of the view with its own settings.
---@class CS.Vireo.SlotScrollView.SlotScrollData
---@field child CS.Vireo.SlotScroll?
---@field data CS.Vireo.SlotScrollView.NotSharedData
---@overload fun(): CS.Vireo.SlotScrollView.SlotScrollData
CS.Vireo.SlotScrollView.SlotScrollData = {}

--- A tall icon made of pieces, each a kind of its own: the UIDs top piece first, bottom piece last.
---@class CS.Vireo.SlotScrollView.SpecialColumnShowRule
---@field IconDataUID CS.System.Collections.Generic.List_String
---@overload fun(): CS.Vireo.SlotScrollView.SpecialColumnShowRule
CS.Vireo.SlotScrollView.SpecialColumnShowRule = {}

--- Fits currentUID to the piece below (lastUID): a begun tall icon goes on with the piece above; a new one always begins with its bottom piece.
---@param lastUID string
---@param currentUID string
---@param isRandom boolean
---@return string currentUID
function CS.Vireo.SlotScrollView.SpecialColumnShowRule:GetRuleUID(lastUID, currentUID, isRandom) end

--- Makes chosen icons of a view flicker through random kinds for a while, then shows their result ids.
---@class CS.Vireo.SlotViewIconChange
---@overload fun(parent: CS.Vireo.SlotScrollView): CS.Vireo.SlotViewIconChange
CS.Vireo.SlotViewIconChange = {}

---@param dt number
function CS.Vireo.SlotViewIconChange:OnFixedUpdate(dt) end

---@param changeEndCall fun()?
function CS.Vireo.SlotViewIconChange:SetChangeEndCall(changeEndCall) end

--- Starts flickering the icons at pos ([column, row] pairs, 0-based); the timers go on from where they were.
---@param pos (integer[]|CS.System.Collections.Generic.List_Int32)[]|CS.System.Collections.Generic.List_List_Int32
function CS.Vireo.SlotViewIconChange:StartChange(pos) end

--- An icon that flickers and the id it finally shows.
---@class CS.Vireo.SlotViewIconChange.ChangeIconStruct
---@field icon CS.Vireo.SlotScroll.Icon?
---@field id integer
---@overload fun(): CS.Vireo.SlotViewIconChange.ChangeIconStruct
CS.Vireo.SlotViewIconChange.ChangeIconStruct = {}

--- Flicker timing: seconds between flickers and the whole flicker's length.
---@class CS.Vireo.SlotViewIconChange.Data
---@field changeOneTime number
---@field changeTotalTime number
---@overload fun(): CS.Vireo.SlotViewIconChange.Data
CS.Vireo.SlotViewIconChange.Data = {}

---@enum CS.Vireo.SlotViewIconChange.State
CS.Vireo.SlotViewIconChange.State = {
---     
    Idle = 0,
---     
    Change = 1,
}

--- One sprite asset by path through an AssetFileLoader; shared by path.
---@class CS.Vireo.SpriteLoader : CS.Vireo.AbstractResourceLoader
---@field Asset CS.Platform.Rendering.Sprite? The loaded sprite, or null.
---@field Path string
---@field Progress number
---@overload fun(): CS.Vireo.SpriteLoader
CS.Vireo.SpriteLoader = {}

--- Resets the base state; concrete loaders then start their routine.
---@param url string
---@param ... any
function CS.Vireo.SpriteLoader:Init(url, ...) end

---@param path string
---@param callback? fun(isOk: boolean, sprite: CS.Platform.Rendering.Sprite?)?
---@return CS.Vireo.SpriteLoader
function CS.Vireo.SpriteLoader.Load(path, callback) end

--- The phases of RollerBase.
---@enum CS.Vireo.State
CS.Vireo.State = {
---     
    Idle = 0,
---     
    Start = 1,
---     
    Loop = 2,
---     
    Over = 3,
}

--- An inactive copy of the asset at a path (a template), made when the asset arrives; always a new loader.
---@class CS.Vireo.StaticAssetLoader : CS.Vireo.AbstractResourceLoader
---@field Progress number
---@field TheAsset CS.Platform.Scene.EngineObject?
---@overload fun(): CS.Vireo.StaticAssetLoader
CS.Vireo.StaticAssetLoader = {}

--- Resets the base state; concrete loaders then start their routine.
---@param url string
---@param ... any
function CS.Vireo.StaticAssetLoader:Init(url, ...) end

---@param path string
---@param callback? fun(isOk: boolean, result: any)?
---@param mode? integer
---@return CS.Vireo.StaticAssetLoader
function CS.Vireo.StaticAssetLoader.Load(path, callback, mode) end

--- A named text of a Properties component.
---@class CS.Vireo.StringProperty
---@field key string
---@field value string
---@overload fun(): CS.Vireo.StringProperty
CS.Vireo.StringProperty = {}

--- One row of BillboardSettings.
---@class CS.Vireo.Table.BillboardSetting
---@field Content string
---@field Id string
---@field Title string
---@overload fun(row: userdata): CS.Vireo.Table.BillboardSetting
CS.Vireo.Table.BillboardSetting = {}

---@param row userdata
---@return string
function CS.Vireo.Table.BillboardSetting.ParsePrimaryKey(row) end

--- Refills every property from the row.
---@param row userdata
function CS.Vireo.Table.BillboardSetting:Reload(row) end

--- The rows of Billboard.bytes by key, loaded on first use and then only by a reload.
---@class CS.Vireo.Table.BillboardSettings
---@field Count integer
---@field OnReload fun()? Run after every load.
---@field ReloadCount integer
---@field TabFilePaths string[]
---@operator len: integer
---@overload fun(): CS.Vireo.Table.BillboardSettings
CS.Vireo.Table.BillboardSettings = {}

--- The row of that key, or null.
---@param primaryKey string
---@return CS.Vireo.Table.BillboardSetting?
function CS.Vireo.Table.BillboardSettings.Get(primaryKey) end

--- A copy of the rows, in the order they were first loaded.
---@return CS.System.Collections.Generic.List_BillboardSetting
function CS.Vireo.Table.BillboardSettings.GetAll() end

---@return userdata
function CS.Vireo.Table.BillboardSettings:GetEnumerator() end

--- The collection, loaded now (a repeated key raises) while it has never loaded.
---@return CS.Vireo.Table.BillboardSettings
function CS.Vireo.Table.BillboardSettings.GetInstance() end

function CS.Vireo.Table.BillboardSettings:ReloadAll() end

--- Reloads from text, read as each listed file.
---@param text string
function CS.Vireo.Table.BillboardSettings:ReloadAllWithString(text) end

--- One row of GameConfigSettings.
---@class CS.Vireo.Table.GameConfigSetting
---@field Id string
---@field Value string
---@overload fun(row: userdata): CS.Vireo.Table.GameConfigSetting
CS.Vireo.Table.GameConfigSetting = {}

---@param row userdata
---@return string
function CS.Vireo.Table.GameConfigSetting.ParsePrimaryKey(row) end

--- Refills every property from the row.
---@param row userdata
function CS.Vireo.Table.GameConfigSetting:Reload(row) end

--- The rows of GameConfig/#Base.bytes and GameConfig/#TSV.bytes by key, loaded on first use and then only by a reload.
---@class CS.Vireo.Table.GameConfigSettings
---@field Count integer
---@field OnReload fun()? Run after every load.
---@field ReloadCount integer
---@field TabFilePaths string[]
---@operator len: integer
---@overload fun(): CS.Vireo.Table.GameConfigSettings
CS.Vireo.Table.GameConfigSettings = {}

--- The row of that key, or null.
---@param primaryKey string
---@return CS.Vireo.Table.GameConfigSetting?
function CS.Vireo.Table.GameConfigSettings.Get(primaryKey) end

--- A copy of the rows, in the order they were first loaded.
---@return CS.System.Collections.Generic.List_GameConfigSetting
function CS.Vireo.Table.GameConfigSettings.GetAll() end

---@return userdata
function CS.Vireo.Table.GameConfigSettings:GetEnumerator() end

--- The collection, loaded now (a repeated key raises) while it has never loaded.
---@return CS.Vireo.Table.GameConfigSettings
function CS.Vireo.Table.GameConfigSettings.GetInstance() end

function CS.Vireo.Table.GameConfigSettings:ReloadAll() end

--- Reloads from text, read as each listed file.
---@param text string
function CS.Vireo.Table.GameConfigSettings:ReloadAllWithString(text) end

--- Copies of loaded templates for scripts, which cannot call the generic engine copy.
---@class CS.Vireo.TemplateCopies
CS.Vireo.TemplateCopies = {}

--- A copy of template at the root of the active scene.
---@param template CS.Platform.Scene.SceneObject
---@return CS.Platform.Scene.SceneObject
function CS.Vireo.TemplateCopies.Instantiate(template) end

--- A copy of template under parent, keeping its local placement.
---@param template CS.Platform.Scene.SceneObject
---@param parent CS.Platform.Scene.Transform
---@return CS.Platform.Scene.SceneObject
function CS.Vireo.TemplateCopies.InstantiateUnder(template, parent) end

--- Child operations on transforms for scripts.
---@class CS.Vireo.TransformExt
CS.Vireo.TransformExt = {}

--- Deactivates every child's scene object.
---@param transform CS.Platform.Scene.Transform
function CS.Vireo.TransformExt.NoActiveAllChildren(transform) end

--- Destroys the scene object of every child; returns transform.
---@param transform CS.Platform.Scene.Transform
---@return CS.Platform.Scene.Transform
function CS.Vireo.TransformExt.RemoveAllChildren(transform) end

--- A text that scales itself so its preferred size fits its rectangle, between minScale and maxScale, each time its layout becomes dirty while fixSizeByParent holds.
---@class CS.Vireo.UI.ArtText : CS.Platform.UI.Text
---@field fixSizeByParent boolean
---@field maxScale number
---@field minScale number
---@overload fun(): CS.Vireo.UI.ArtText
CS.Vireo.UI.ArtText = {}

--- Scales the text to fit now.
function CS.Vireo.UI.ArtText:Fit() end

function CS.Vireo.UI.ArtText:SetLayoutDirty() end

--- A button that records where it was clicked, in world space and in its own space, before its click runs.
---@class CS.Vireo.UI.ButtonPosition : CS.Platform.UI.Button
---@field localPosition CS.System.Numerics.Vector3
---@field position CS.System.Numerics.Vector3
---@overload fun(): CS.Vireo.UI.ButtonPosition
CS.Vireo.UI.ButtonPosition = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.ButtonPosition:OnPointerClick(eventData) end

--- A button that greys itself while disabled and turns a press longer than holdTime into onHoldClick in place of its click.
---@class CS.Vireo.UI.CanGrayButton : CS.Platform.UI.Button
---@field CanToGray boolean False drops the grey look; true makes one when missing and shows the current state.
---@field GrayLookFactory fun(arg: CS.Platform.Scene.SceneObject): userdata Makes the grey look of a button's object; the grey effect component replaces the tint here.
---@field holdTime number Seconds a press must last to be a long press; 0 or less turns the long press off.
---@field onHoldClick CS.Platform.Events.ControlEvent
---@overload fun(): CS.Vireo.UI.CanGrayButton
CS.Vireo.UI.CanGrayButton = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.CanGrayButton:OnPointerClick(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.CanGrayButton:OnPointerDown(eventData) end

--- Time-based progress: StartRun starts a host routine that adds the frame time each frame and reports the share of the whole through Precess until it is full.
---@class CS.Vireo.UI.CountDown : CS.Platform.Scene.Behaviour
CS.Vireo.UI.CountDown = {}

--- Shows amount of the whole (0 to 1).
---@param amount number
function CS.Vireo.UI.CountDown:Precess(amount) end

--- Runs from cur (clamped to [0, all]) to all seconds.
---@param all number
---@param cur number
function CS.Vireo.UI.CountDown:StartRun(all, cur) end

--- Drop-down helpers for scripts.
---@class CS.Vireo.UI.DropdownExt
CS.Vireo.UI.DropdownExt = {}

--- Appends each string of options as an option.
---@param dropdown CS.Platform.UI.Dropdown
---@param options string[]|CS.System.Collections.Generic.List_String
function CS.Vireo.UI.DropdownExt.AddOptionsString(dropdown, options) end

--- The script entry of greying: brightness of a UI graphic through a ToGray on its object.
---@class CS.Vireo.UI.GraphicExt
CS.Vireo.UI.GraphicExt = {}

--- True when the graphic's object has no ToGray or it is bright.
---@param graphic CS.Platform.UI.Graphic
---@return boolean
function CS.Vireo.UI.GraphicExt.IsBright(graphic) end

--- Adds a ToGray when greying one that has none; with true and none, nothing happens.
---@param graphic CS.Platform.UI.Graphic
---@param bright boolean
---@return CS.Platform.UI.Graphic
function CS.Vireo.UI.GraphicExt.SetBright(graphic, bright) end

--- How windows get their controller and template.
---@class CS.Vireo.UI.IUIBridge
CS.Vireo.UI.IUIBridge = {}

---@param uiObj CS.Platform.Scene.SceneObject
---@return CS.Vireo.VBehaviour
function CS.Vireo.UI.IUIBridge:CreateUIController(uiObj) end

function CS.Vireo.UI.IUIBridge:InitBridge() end

--- A routine that loads the state's template and puts the inactive copy (or none) in request.
---@param loadState CS.Vireo.UI.UILoadState
---@param request userdata
---@return userdata
function CS.Vireo.UI.IUIBridge:LoadUIAsset(loadState, request) end

---@param controller CS.Vireo.VBehaviour
---@param uiObject CS.Platform.Scene.SceneObject
function CS.Vireo.UI.IUIBridge:UIObjectFilter(controller, uiObject) end

--- A message tip with a confirm and a cancel button.
---@class CS.Vireo.UI.MsgTip : CS.Platform.Scene.Behaviour
---@field btnCancel CS.Platform.UI.Button?
---@field btnSure CS.Platform.UI.Button?
---@field contentText CS.Platform.UI.Text?
---@overload fun(): CS.Vireo.UI.MsgTip
CS.Vireo.UI.MsgTip = {}

--- Shows the tip with content; false, with an error, when it has neither button.
---@param content string?
---@param sure fun()?
---@param cancel fun()?
---@param close fun(obj: CS.Vireo.UI.MsgTip)?
---@return boolean
function CS.Vireo.UI.MsgTip:Show(content, sure, cancel, close) end

--- Shows message tips over a dimmed screen.
---@class CS.Vireo.UI.MsgTipManager : CS.Platform.Scene.Behaviour
---@field Instance CS.Vireo.UI.MsgTipManager?
---@field UID string
---@field msgTipDatas CS.System.Collections.Generic.List_MsgTipData
---@field msgTipDic CS.System.Collections.Generic.Dictionary_String_List_MsgTipData
---@field msgTipInsDic CS.System.Collections.Generic.Dictionary_String_MsgTip
---@overload fun(): CS.Vireo.UI.MsgTipManager
CS.Vireo.UI.MsgTipManager = {}

--- Shows the tip tipName of uid; false, with an error, when it cannot.
---@param uid string
---@param tipName string
---@param content string?
---@param sure fun()?
---@param cancel fun()?
---@return boolean
function CS.Vireo.UI.MsgTipManager:Show(uid, tipName, content, sure, cancel) end

--- How a number reads on screen: grouped thousands, or with `abbreviate` K, M and B with up to two decimals ("12.5K", "1.5M", "2B"; 1,000 to 9,999 in full), in the current culture.
---@class CS.Vireo.UI.NumberFormat
---@field MaxLength integer Room for any double with grouping and a suffix.
CS.Vireo.UI.NumberFormat = {}

--- The text of value as Write writes it.
---@param value number
---@param abbreviate boolean
---@param provider? userdata?
---@return string
function CS.Vireo.UI.NumberFormat.Format(value, abbreviate, provider) end

--- A text that shows a number and rolls it up to a target over a time, with a looping sound while it rolls.
---@class CS.Vireo.UI.NumberTextExt : CS.Platform.Scene.Behaviour
---@field Value integer The number rolled to; setting it shows it at once unless a roll is running.
---@field audioClip CS.Platform.Audio.AudioClip?
---@field audioSource CS.Platform.Audio.AudioSource?
---@field endFunc fun()? Called with no arguments when a roll ends.
---@field isAbbreviation boolean Abbreviate with K, M and B.
---@field isHideToZero boolean Hide the text while the number is 0 or less.
---@field surplusTime number Seconds left of the roll; 0 or less when not rolling.
---@field target integer
---@field text CS.Platform.UI.Text?
---@overload fun(): CS.Vireo.UI.NumberTextExt
CS.Vireo.UI.NumberTextExt = {}

--- Rolls to targetInt in time seconds, then calls action.
---@param targetInt integer
---@param time number
---@param action fun()?
---@overload fun(self: CS.Vireo.UI.NumberTextExt, currentInt: integer, targetInt: integer, time: number, action: fun()?)
function CS.Vireo.UI.NumberTextExt:Change(targetInt, time, action) end

--- Rolls on by add, keeping the end function when action is none.
---@param add integer
---@param time number
---@param action fun()?
function CS.Vireo.UI.NumberTextExt:ChangeByAdd(add, time, action) end

--- Ends a running roll at once.
function CS.Vireo.UI.NumberTextExt:Stop() end

--- Animates its image's fill amount to a value over a time, calling a script back each frame with (fill, step) and once more at the end.
---@class CS.Vireo.UI.ProcessChange : CS.Platform.Scene.Behaviour
---@field distance number
---@field endFunc fun(arg1: number, arg2: number)?
---@field reverse boolean
---@field run boolean
---@field runTime number
---@field to number
---@field totalTime number
---@field updateFunc fun(arg1: number, arg2: number)?
---@overload fun(): CS.Vireo.UI.ProcessChange
CS.Vireo.UI.ProcessChange = {}

---@return number
function CS.Vireo.UI.ProcessChange:GetFillAmount() end

---@param amount number
function CS.Vireo.UI.ProcessChange:SetFillAmount(amount) end

---@param _time number
---@param _to number
---@param _updateFunc fun(arg1: number, arg2: number)?
---@param _endFunc fun(arg1: number, arg2: number)?
function CS.Vireo.UI.ProcessChange:StartRun(_time, _to, _updateFunc, _endFunc) end

--- A count-down shown as an image fill that empties.
---@class CS.Vireo.UI.ProcessCountDown : CS.Vireo.UI.CountDown
---@overload fun(): CS.Vireo.UI.ProcessCountDown
CS.Vireo.UI.ProcessCountDown = {}

--- Shows amount of the whole (0 to 1).
---@param amount number
function CS.Vireo.UI.ProcessCountDown:Precess(amount) end

--- A grid of recycled items over a scroll view: line × row copies of the template, moved a whole column or line at a time as the view scrolls, each move telling the fill callback (item, line, row).
---@class CS.Vireo.UI.ReuseScrollRectItemHelper : CS.Platform.Scene.Behaviour
---@field _Init boolean
---@field _size CS.System.Numerics.Vector2 Item size; a zero part is taken from the template.
---@field item CS.Platform.Scene.RectTransform? The item template.
---@field line integer Lines of live items (the buffer's height).
---@field mNode userdata?
---@field row integer Columns of live items (the buffer's width).
---@field scrollRect CS.Platform.UI.ScrollRect?
---@field spacing CS.System.Numerics.Vector2 Gap between columns (x) and between lines (y).
---@overload fun(): CS.Vireo.UI.ReuseScrollRectItemHelper
CS.Vireo.UI.ReuseScrollRectItemHelper = {}

--- Grows the content so cell (l, r) fits.
---@param l integer
---@param r integer
function CS.Vireo.UI.ReuseScrollRectItemHelper:CheckContentSize(l, r) end

--- Calls the fill callback for every live item, column by column from the head column.
function CS.Vireo.UI.ReuseScrollRectItemHelper:Refresh() end

--- Refills the item of cell (l, r) if it is live, then grows the content to hold it.
---@param l integer
---@param r integer
function CS.Vireo.UI.ReuseScrollRectItemHelper:UpdateItem(l, r) end

--- Sets the fill callback and, once the buffer exists, refills every live item.
---@param func fun(arg1: CS.Platform.Scene.RectTransform, arg2: integer, arg3: integer)?
function CS.Vireo.UI.ReuseScrollRectItemHelper:onItemChange(func) end

--- Scrolls to the right and bottom end.
function CS.Vireo.UI.ReuseScrollRectItemHelper:rollEnd() end

--- Hands its object's begin-drag, drag and end-drag events to three events scripts subscribe to.
---@class CS.Vireo.UI.SlidePage : CS.Platform.Scene.Behaviour
---@field OnBeginDragEvent CS.Platform.Events.ControlEvent_PointerEventData
---@field OnDragEvent CS.Platform.Events.ControlEvent_PointerEventData
---@field OnEndDragEvent CS.Platform.Events.ControlEvent_PointerEventData
---@overload fun(): CS.Vireo.UI.SlidePage
CS.Vireo.UI.SlidePage = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.SlidePage:OnBeginDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.SlidePage:OnDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.SlidePage:OnEndDrag(eventData) end

--- Greys out the UI graphics of its object and everything below it by giving them its grey material, and gives back what they had: a custom material is remembered in temp, a default one is cleared again.
---@class CS.Vireo.UI.ToGray : CS.Platform.Scene.Behaviour
---@field Bright boolean False greys the subtree; true gives it back its own materials.
---@field ShaderPath string The content path of the grey shader.
---@field Step number The grey material's "_Step": 1 fully grey, 0 the picture's own colours.
---@field Step1 integer The parameter id of "_Step", looked up once.
---@field material CS.Platform.Rendering.Material? The grey material; made from ShaderPath when the object does not set one.
---@overload fun(): CS.Vireo.UI.ToGray
CS.Vireo.UI.ToGray = {}

--- A button made of images that swap sprites with its state, with a press-down effect shown while held, a press-up effect after release, and a long press.
---@class CS.Vireo.UI.UIButton : CS.Platform.Scene.Behaviour
---@field holdTime number Seconds of holding before onHoldClick; 0 or less turns the long press off.
---@field imageDatas userdata[]
---@field interactable boolean
---@field onClick CS.Platform.Events.ControlEvent
---@field onHoldClick CS.Platform.Events.ControlEvent
---@field playEffectTime number
---@field pointDownTime number Unscaled time of the press; 0 while not pressed.
---@field pressDownEffect CS.Platform.Scene.SceneObject?
---@field pressUpEffect CS.Platform.Scene.SceneObject?
---@overload fun(): CS.Vireo.UI.UIButton
CS.Vireo.UI.UIButton = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIButton:OnPointerClick(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIButton:OnPointerDown(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIButton:OnPointerExit(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIButton:OnPointerUp(eventData) end

--- What a pointer event tells a script: copied from the platform's event data so that it crosses into Lua as a plain value, with no object made per call.
---@class CS.Vireo.UI.UIEventData
---@field button integer 0 left, 1 right, 2 middle.
---@field clickTime number Unscaled game time of the last click, in seconds.
---@field delta CS.System.Numerics.Vector2
---@field pointerId integer
---@field position CS.System.Numerics.Vector2
---@field pressPosition CS.System.Numerics.Vector2
---@overload fun(): CS.Vireo.UI.UIEventData
CS.Vireo.UI.UIEventData = {}

---@param data CS.Platform.EventSystems.PointerEventData
---@return CS.Vireo.UI.UIEventData
function CS.Vireo.UI.UIEventData.From(data) end

--- Forwards the pointer and drag events the event system sends to its object (main thread, input phase) to script callbacks; an empty slot ignores its event.
---@class CS.Vireo.UI.UIEventListener : CS.Platform.Scene.Behaviour
---@field onPointerDown fun(self: CS.Vireo.UI.UIEventListener, op: "+"|"-", handler: fun(go: CS.Platform.Scene.SceneObject, eventData: CS.Vireo.UI.UIEventData)?)
---@field onPointerUp fun(self: CS.Vireo.UI.UIEventListener, op: "+"|"-", handler: fun(go: CS.Platform.Scene.SceneObject, eventData: CS.Vireo.UI.UIEventData)?)
---@field onPointerClick fun(self: CS.Vireo.UI.UIEventListener, op: "+"|"-", handler: fun(go: CS.Platform.Scene.SceneObject, eventData: CS.Vireo.UI.UIEventData)?)
---@field onBeginDrag fun(self: CS.Vireo.UI.UIEventListener, op: "+"|"-", handler: fun(go: CS.Platform.Scene.SceneObject, eventData: CS.Vireo.UI.UIEventData)?)
---@field onEndDrag fun(self: CS.Vireo.UI.UIEventListener, op: "+"|"-", handler: fun(go: CS.Platform.Scene.SceneObject, eventData: CS.Vireo.UI.UIEventData)?)
---@field onDrag fun(self: CS.Vireo.UI.UIEventListener, op: "+"|"-", handler: fun(go: CS.Platform.Scene.SceneObject, eventData: CS.Vireo.UI.UIEventData)?)
---@field onPointerEnter fun(self: CS.Vireo.UI.UIEventListener, op: "+"|"-", handler: fun(go: CS.Platform.Scene.SceneObject, eventData: CS.Vireo.UI.UIEventData)?)
---@field onPointerExit fun(self: CS.Vireo.UI.UIEventListener, op: "+"|"-", handler: fun(go: CS.Platform.Scene.SceneObject, eventData: CS.Vireo.UI.UIEventData)?)
---@overload fun(): CS.Vireo.UI.UIEventListener
CS.Vireo.UI.UIEventListener = {}

--- The listener of go, added when it has none.
---@param go CS.Platform.Scene.SceneObject
---@return CS.Vireo.UI.UIEventListener
function CS.Vireo.UI.UIEventListener.Get(go) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIEventListener:OnBeginDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIEventListener:OnDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIEventListener:OnEndDrag(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIEventListener:OnPointerClick(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIEventListener:OnPointerDown(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIEventListener:OnPointerEnter(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIEventListener:OnPointerExit(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIEventListener:OnPointerUp(eventData) end

--- A control that fires after being held for holdTime seconds: start at the press, fire once the time has passed (checked in Update), end at a release before the fire.
---@class CS.Vireo.UI.UIHoldToClickButton : CS.Platform.UI.Selectable
---@field buttonImage CS.Platform.UI.Image?
---@field colorNormal CS.Platform.Mathematics.Color
---@field colorPressed CS.Platform.Mathematics.Color
---@field holdTime number
---@field onHoldClickEnd CS.Platform.Events.ControlEvent
---@field onHoldClickFire CS.Platform.Events.ControlEvent
---@field onHoldClickStart CS.Platform.Events.ControlEvent
---@field pointerDownTime number Unscaled time of the press; 0 while not held.
---@field spriteNormal CS.Platform.Rendering.Sprite?
---@field spritePressed CS.Platform.Rendering.Sprite?
---@overload fun(): CS.Vireo.UI.UIHoldToClickButton
CS.Vireo.UI.UIHoldToClickButton = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIHoldToClickButton:OnPointerDown(eventData) end

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UIHoldToClickButton:OnPointerUp(eventData) end

--- A list of recycled items over its own scroll view, in columns (horizontal scrolling: rowCount items per column) or rows (vertical: columnCount items per row).
---@class CS.Vireo.UI.UIHorizontal : CS.Platform.Scene.Behaviour
---@field ContentPath string
---@field ItemPath string
---@field columnCount integer
---@field columnSum integer
---@field curItemParentPos CS.System.Numerics.Vector3
---@field itemHeight integer
---@field itemObj CS.Platform.Scene.SceneObject?
---@field itemParent CS.Platform.Scene.RectTransform?
---@field itemWidth integer
---@field lastStartIndex integer
---@field m_createCount integer
---@field m_endIndex integer
---@field m_listCount integer
---@field m_maskSize CS.System.Numerics.Vector2
---@field m_rectHeigh integer
---@field m_rectWidth integer
---@field m_showCount integer
---@field m_startIndex integer
---@field m_updateItem fun(item: CS.Platform.Scene.Transform, index: integer)?
---@field offsetX integer
---@field offsetY integer
---@field rowCount integer
---@field scrollRect CS.Platform.UI.ScrollRect?
---@overload fun(): CS.Vireo.UI.UIHorizontal
CS.Vireo.UI.UIHorizontal = {}

---@param width integer
---@param heigh integer
---@param column integer
---@param row integer
function CS.Vireo.UI.UIHorizontal:Init(width, heigh, column, row) end

function CS.Vireo.UI.UIHorizontal:InitData() end

--- Fills the list from its start with count entries.
---@param count integer
---@param updateItem fun(item: CS.Platform.Scene.Transform, index: integer)?
function CS.Vireo.UI.UIHorizontal:InitList(count, updateItem) end

--- Where entry i sits in the content (top-left anchored).
---@param i integer
---@return CS.System.Numerics.Vector2
function CS.Vireo.UI.UIHorizontal:Position(i) end

--- Refills for count entries keeping the scroll position; an empty list hides every item.
---@param count integer
---@param updateItem fun(item: CS.Platform.Scene.Transform, index: integer)?
---@param start_offset? integer
function CS.Vireo.UI.UIHorizontal:Refresh(count, updateItem, start_offset) end

---@param x integer
---@param y integer
function CS.Vireo.UI.UIHorizontal:SetOffset(x, y) end

--- Dissolves an image through its own copy of materialDissolve: while isPlayAni is set, "_dissolve_intensity" follows dissolveValue (which an animation or a script drives).
---@class CS.Vireo.UI.UIImgDissolve : CS.Platform.Scene.Behaviour
---@field DissolveIntensity integer
---@field dissolveValue number
---@field image CS.Platform.UI.Image?
---@field isPlayAni boolean
---@field materialDissolve CS.Platform.Rendering.Material? The material the image's copy is made from.
---@overload fun(): CS.Vireo.UI.UIImgDissolve
CS.Vireo.UI.UIImgDissolve = {}

--- Sets the intensity to 0.
function CS.Vireo.UI.UIImgDissolve:DissolveHide() end

--- Sets the intensity to 2.
function CS.Vireo.UI.UIImgDissolve:DissolveShow() end

--- One open request of a window, from OpenWindow until it is closed.
---@class CS.Vireo.UI.UILoadState
---@field IsLoading boolean
---@field LuaEnv table? The environment the script runs in; absent for an imported (shared) script.
---@field LuaName string The dotted name of the window's Lua script.
---@field OpenArgs any[]
---@field UIWindow CS.Vireo.VBehaviour? The window's controller, absent until loaded and after closing.
---@field UiName string The window's name, also the name of its scene object.
---@field UiResName string The template's resource name (asset path without the template extension).
---@field UiScene string The name of the scene the window opened in.
---@field hasClose boolean
---@field needClose boolean Set by a close during loading; the load then ends by closing.
CS.Vireo.UI.UILoadState = {}

--- Closes the window, or marks it to close when its load ends; true on the first call, false after.
---@return boolean
function CS.Vireo.UI.UILoadState:Close() end

--- The window bridge of Lua windows: templates come from content bundles through a StaticAssetLoader and every window gets a LuaUIController.
---@class CS.Vireo.UI.UILuaWindowBridge
---@field TEMPLATE_EXTENSION string The extension the content pipeline gives window templates in bundle asset paths.
---@overload fun(): CS.Vireo.UI.UILuaWindowBridge
CS.Vireo.UI.UILuaWindowBridge = {}

---@param uiObj CS.Platform.Scene.SceneObject
---@return CS.Vireo.VBehaviour
function CS.Vireo.UI.UILuaWindowBridge:CreateUIController(uiObj) end

function CS.Vireo.UI.UILuaWindowBridge:InitBridge() end

---@param loadState CS.Vireo.UI.UILoadState
---@param request userdata
---@return userdata
function CS.Vireo.UI.UILuaWindowBridge:LoadUIAsset(loadState, request) end

---@param controller CS.Vireo.VBehaviour
---@param uiObject CS.Platform.Scene.SceneObject
function CS.Vireo.UI.UILuaWindowBridge:UIObjectFilter(controller, uiObject) end

--- A band of light sweeping over an image: its width, colour, angle, the picture's tint and the band's place (time, off the picture at -2) go to the shader at each mesh rebuild, with the sprite rectangle.
---@class CS.Vireo.UI.UIMeshEffect_SweepLight : CS.Platform.Scene.Behaviour
---@field angle number
---@field baseMat CS.Platform.Rendering.Material?
---@field color CS.Platform.Mathematics.Color
---@field customMat CS.Platform.Rendering.Material?
---@field dic CS.System.Collections.Generic.Dictionary_Material_Material
---@field isInstance boolean
---@field mainTex_Color CS.Platform.Mathematics.Color
---@field time number
---@field uvRect CS.System.Numerics.Vector4 The sprite's outer texture rectangle: u min, v min, u max, v max.
---@field width number
---@overload fun(): CS.Vireo.UI.UIMeshEffect_SweepLight
CS.Vireo.UI.UIMeshEffect_SweepLight = {}

---@param baseMaterial CS.Platform.Rendering.Material
---@return CS.Platform.Rendering.Material
function CS.Vireo.UI.UIMeshEffect_SweepLight:GetModifiedMaterial(baseMaterial) end

---@param vh userdata
function CS.Vireo.UI.UIMeshEffect_SweepLight:ModifyMesh(vh) end

--- Opens and closes windows and keeps the open ones.
---@class CS.Vireo.UI.UIModule
---@field CONTAINER_PREFIX string The per-scene container is named this followed by the active scene's name.
---@field Instance CS.Vireo.UI.UIModule
---@field LoadingUICount integer Windows between their open request and the end of their load.
---@field UiBridge CS.Vireo.UI.IUIBridge
CS.Vireo.UI.UIModule = {}

--- Closes every open window whose object belongs to the scene sceneName.
---@param sceneName string?
function CS.Vireo.UI.UIModule:CloseAllWindow(sceneName) end

--- Closes the window now: its controller's OnClose, its object destroyed, its loader released.
---@param state CS.Vireo.UI.UILoadState?
function CS.Vireo.UI.UIModule:CloseWindow(state) end

--- Starts opening the window uiName from the template uiResName driven by the script luaName; returns its state at once.
---@param uiName string
---@param uiResName string
---@param luaName string
---@param env table?
---@param ... any
---@return CS.Vireo.UI.UILoadState
function CS.Vireo.UI.UIModule:OpenWindow(uiName, uiResName, luaName, env, ...) end

--- A slider that snaps on release to the evenly spaced points of its child "Handle Slide Area/point_list" (a horizontal layout whose spacing is the distance between points).
---@class CS.Vireo.UI.UISlider : CS.Platform.UI.Slider
---@field PointListPath string
---@field cur_idx number The index of the point the slider snapped to last.
---@overload fun(): CS.Vireo.UI.UISlider
CS.Vireo.UI.UISlider = {}

---@param eventData CS.Platform.EventSystems.PointerEventData
function CS.Vireo.UI.UISlider:OnPointerUp(eventData) end

--- Moves the value to the nearest point; a list with no width or spacing leaves it where it is.
function CS.Vireo.UI.UISlider:Snap() end

--- Events by index for animation clips: a clip event "CallEvent" with an int calls CallEvent, which invokes events[index] when the index is valid.
---@class CS.Vireo.UIAniTrigger : CS.Platform.Scene.Behaviour
---@field events CS.Platform.Events.ControlEvent[]
---@overload fun(): CS.Vireo.UIAniTrigger
CS.Vireo.UIAniTrigger = {}

---@param index integer
function CS.Vireo.UIAniTrigger:CallEvent(index) end

--- A chain of steps that run strictly one after another, even when some take frames, seconds or a worker thread.
---@class CS.Vireo.VAsync
---@field DEFAULT_TIMEOUT number
---@field IsFinished boolean Set each time a step completes with no step queued; never cleared.
---@field KILL_TODO string
---@field LUA_THREAD string
---@field NEXT_TWICE string
---@field WHEN_TIMEOUT string
CS.Vireo.VAsync = {}

--- Posts call to run on the main thread in the manager's next update.
---@param call fun()
function CS.Vireo.VAsync.AddMainThreadCall(call) end

--- Runs enumtor as a host routine of its own on the manager and continues when it has ended.
---@param enumtor userdata
---@return CS.Vireo.VAsync
---@overload fun(self: CS.Vireo.VAsync, co: CS.Platform.Routines.Routine): CS.Vireo.VAsync
function CS.Vireo.VAsync:Routine(enumtor) end

---@return CS.Vireo.VAsync
---@overload fun(callback: fun()): CS.Vireo.VAsync
---@overload fun(callback: fun(next: fun())): CS.Vireo.VAsync
function CS.Vireo.VAsync.Start() end

--- Calls callback, then continues at once.
---@param callback fun()
---@return CS.Vireo.VAsync
---@overload fun(self: CS.Vireo.VAsync, thenFunc: fun(next: fun(), kill: fun())): CS.Vireo.VAsync
---@overload fun(self: CS.Vireo.VAsync, thenFunc: fun(next: fun())): CS.Vireo.VAsync
function CS.Vireo.VAsync:Then(callback) end

--- Refused: a Lua function cannot run on a worker thread.
---@param threadCalAction function
---@return CS.Vireo.VAsync
---@overload fun(self: CS.Vireo.VAsync, threadCalAction: function, param: any): CS.Vireo.VAsync
function CS.Vireo.VAsync:Thread(threadCalAction) end

---@param retBool fun(): boolean
---@param timeout? number
---@return CS.Vireo.VAsync
function CS.Vireo.VAsync:Until(retBool, timeout) end

--- A host routine that ends once IsFinished is true, for a script or routine to wait on.
---@return CS.Platform.Routines.Routine
function CS.Vireo.VAsync:WaitFinish() end

--- Continues at the end of the current frame.
---@return CS.Vireo.VAsync
function CS.Vireo.VAsync:WaitForEndOfFrame() end

--- Continues after frameCount frames; at once for 0.
---@param frameCount integer
---@return CS.Vireo.VAsync
function CS.Vireo.VAsync:WaitForFrames(frameCount) end

--- Continues after time seconds of scaled game time.
---@param time number
---@return CS.Vireo.VAsync
function CS.Vireo.VAsync:WaitForSeconds(time) end

--- Continues once retBool holds (checked at the step's start, then once a frame), or with the error line WHEN_TIMEOUT once more than timeout seconds of scaled time passed.
---@param retBool fun(): boolean
---@param timeout? number
---@return CS.Vireo.VAsync
function CS.Vireo.VAsync:When(retBool, timeout) end

--- The hidden host of step chains: their waiting steps run as host routines on it, it keeps the worker threads of their worker steps, and once per frame (its update, main thread) it runs the calls any thread posted with AddMainThreadCall, in posting order; a call posted during that run waits for the next frame.
---@class CS.Vireo.VAsyncManager : CS.Vireo.VBehaviour
---@field Instance CS.Vireo.VAsyncManager? The live manager, made when there is none; none while the application quits.
---@field OBJECT_NAME string
---@overload fun(): CS.Vireo.VAsyncManager
CS.Vireo.VAsyncManager = {}

--- The framework's base component: cached handles, and notifications when it is destroyed and when the application quits.
---@class CS.Vireo.VBehaviour : CS.Platform.Scene.Behaviour
---@field ApplicationQuitEvent fun()? Run once when the application quits.
---@field CachedSceneObject CS.Platform.Scene.SceneObject
---@field CachedTransform CS.Platform.Scene.Transform
---@field DestroyEvent fun(obj: CS.Vireo.VBehaviour)?
---@field IsApplicationQuited boolean
---@field IsDestroyed boolean True from the start of the destroy notification on.
---@field StaticDestroyEvent fun(obj: CS.Vireo.VBehaviour)? Run with every framework component that is destroyed, after its own DestroyEvent.
---@field TimeScale number
---@overload fun(): CS.Vireo.VBehaviour
CS.Vireo.VBehaviour = {}

--- Destroys this component's object after delay seconds; nothing once the app is quitting.
---@param delay? number
function CS.Vireo.VBehaviour:Delete(delay) end

--- Destroys only this component.
function CS.Vireo.VBehaviour:DeleteSelf() end

--- Resource paths and the component all loader routines run on.
---@class CS.Vireo.VResourceModule : CS.Platform.Scene.Behaviour
---@field ApplicationPath string
---@field BuildPlatformName string
---@field BundlesPathRelative string
---@field CustomGetResourcesPath fun(arg: string): string? A hook for scripts; path resolution does not consult it.
---@field DocumentResourcesPath string
---@field DocumentResourcesPathWithoutFileProtocol string
---@field EditorBuildTarget string The editor's active build target, which names the bundle folder in the editor.
---@field EditorProductFullPath string
---@field FileProtocol string
---@field Instance CS.Vireo.VResourceModule The component, made on first use on the object "_ResourceModule_" (found or created, kept across scenes).
---@field LoadByQueue boolean Fetches start one after another when set (the URL fetch loader reads it).
---@field LogLevel integer 1 or more logs load times, 2 or more also requests.
---@field OBJECT_NAME string
---@field ProductPathWithProtocol string
---@field ProductPathWithoutFileProtocol string
---@field Quality integer Content quality; changes BuildPlatformName but not the already computed BundlesPathRelative.
---@field ResourcePathPriorityType integer
---@field TextureScale number
---@overload fun(): CS.Vireo.VResourceModule
CS.Vireo.VResourceModule = {}

--- Disposes every released loader (repeating while disposals release more), then collects managed memory.
function CS.Vireo.VResourceModule.Collect() end

--- Whether the resource resolves (without protocol, without logging).
---@param url string
---@return boolean
function CS.Vireo.VResourceModule.ContainsResourceUrl(url) end

---@return string
function CS.Vireo.VResourceModule.GetAppDataPath() end

--- The format text plus the bundle extension, formatted with the arguments.
---@param format string
---@param ... any
---@return string
function CS.Vireo.VResourceModule.GetAssetBundlePath(format, ...) end

--- The platform's bundle folder name, with the quality's name appended unless it is Sd.
---@return string
function CS.Vireo.VResourceModule.GetBuildPlatformName() end

--- "file:///" on Windows (editor and player), "file://" everywhere else.
---@return string
function CS.Vireo.VResourceModule.GetFileProtocol() end

--- Resolves url (relative to the content roots): the writable-data copy when it exists and that place has priority, else the package copy, else Invalid with a not-found message to the log and the error-information handler (unless isLog is false).
---@param url string
---@param withFileProtocol boolean
---@param isLog? boolean
---@return integer
---@return string? fullPath
---@overload fun(url: string, withFileProtocol: boolean, isLog?: boolean): string?
function CS.Vireo.VResourceModule.GetResourceFullPath(url, withFileProtocol, isLog) end

---@param path string
---@return boolean
function CS.Vireo.VResourceModule.IsPersistentDataExist(path) end

---@param path string
---@return boolean
function CS.Vireo.VResourceModule.IsStreamingAssetsExists(path) end

--- The asset of path (bundle extension appended), loaded completely inside this call.
---@param path string
---@param callback? fun(isOk: boolean, result: any)?
---@return CS.Vireo.AssetFileLoader
function CS.Vireo.VResourceModule.LoadBundle(path, callback) end

---@param path string
---@param callback? fun(isOk: boolean, result: any)?
---@return CS.Vireo.AssetFileLoader
function CS.Vireo.VResourceModule.LoadBundleAsync(path, callback) end

--- The bytes of the writable-data file.
---@param path string
---@return string
function CS.Vireo.VResourceModule.LoadSyncFromPersistentDataPath(path) end

--- The bytes of the package file.
---@param path string
---@return string
function CS.Vireo.VResourceModule.LoadSyncFromStreamingAssets(path) end

--- "[Load] {type}, {path}, {seconds}s" since startTime (real time) when LogLevel is 1 or more.
---@param type string
---@param path string
---@param startTime number
function CS.Vireo.VResourceModule.LogLoadTime(type, path, startTime) end

--- "[Request] {type}, {url}" at information level when LogLevel is 2 or more.
---@param type string
---@param url string
function CS.Vireo.VResourceModule.LogRequest(type, url) end

--- The whole file, read while others may read and write it.
---@param path string
---@return string
function CS.Vireo.VResourceModule.ReadAllBytes(path) end

--- Receives every not-found message of resolution and synchronous reads.
---@param handler fun(obj: string)?
function CS.Vireo.VResourceModule.SetErrorInfoDelegate(handler) end

--- Computes the static paths for the current platform and folders.
function CS.Vireo.VResourceModule.Setup() end

--- The writable-data URL of the resource; true when that file exists.
---@param url string
---@param withFileProtocol boolean
---@return boolean
---@return string fullUrl
function CS.Vireo.VResourceModule.TryGetDocumentResourceUrl(url, withFileProtocol) end

--- The package URL of the resource; true when the package holds it.
---@param url string
---@param withFileProtocol boolean
---@return boolean
---@return string fullUrl
function CS.Vireo.VResourceModule.TryGetInAppStreamingUrl(url, withFileProtocol) end

--- One sprite atlas asset by path through an AssetFileLoader; shared by path.
---@class CS.Vireo.VSpriteAtlasLoader : CS.Vireo.AbstractResourceLoader
---@field Asset CS.Platform.Rendering.SpriteAtlas? The loaded atlas, or null.
---@field Path string
---@field Progress number
---@overload fun(): CS.Vireo.VSpriteAtlasLoader
CS.Vireo.VSpriteAtlasLoader = {}

--- Resets the base state; concrete loaders then start their routine.
---@param url string
---@param ... any
function CS.Vireo.VSpriteAtlasLoader:Init(url, ...) end

--- The atlas at path; the callback receives its sprite named spriteName (null when absent).
---@param path string
---@param spriteName string
---@param callback? fun(isOk: boolean, sprite: CS.Platform.Rendering.Sprite?)?
---@return CS.Vireo.VSpriteAtlasLoader
function CS.Vireo.VSpriteAtlasLoader.Load(path, spriteName, callback) end

--- Small helpers of the framework, for the scripts and the framework alike: digests (here), numbers and bits, texts, times, plane geometry, scene objects, and the machine (in the other parts of this class).
---@class CS.Vireo.VTool
CS.Vireo.VTool = {}

--- Brings the objects of the tree that carry 2D colliders to depth z; returns how many moved.
---@param sceneObject CS.Platform.Scene.SceneObject
---@param z number
---@return integer
function CS.Vireo.VTool.AdjustCollidersCenterZ(sceneObject, z) end

--- The angle between two directions in degrees, 0 to 180; 0 when either is zero.
---@param from CS.System.Numerics.Vector2
---@param to CS.System.Numerics.Vector2
---@return number
function CS.Vireo.VTool.Angle(from, to) end

---@param value integer
---@return boolean
function CS.Vireo.VTool.CheckPow2(value) end

--- Gives target the world position and rotation and the local scale of source.
---@param source CS.Platform.Scene.Transform
---@param target CS.Platform.Scene.Transform
function CS.Vireo.VTool.CopyTransformToTarget(source, target) end

--- The first object named name below root (itself included), depth first; absent when none.
---@param root CS.Platform.Scene.Transform
---@param name string
---@return CS.Platform.Scene.SceneObject?
function CS.Vireo.VTool.DFSFindObject(root, name) end

--- Destroys the scene object of every child (at the end of the frame).
---@param transform CS.Platform.Scene.Transform
function CS.Vireo.VTool.DestroySceneObjectChildren(transform) end

--- A registered shader by name ("UI/Default"); absent when there is none.
---@param name string
---@return CS.Platform.Rendering.Shader?
function CS.Vireo.VTool.FindShader(name) end

--- An exported type by its path under CS ("Vireo.UI.UIModule") or, when only one exported type has it, by its plain name ("UIModule"); absent for any other name, so scripts reach no type that is not exported.
---@param name string
---@return userdata?
function CS.Vireo.VTool.FindType(name) end

--- The format filled with one argument (invariant culture).
---@param format string
---@param arg0 any
---@return string
---@overload fun(format: string, arg0: any, arg1: any): string
---@overload fun(format: string, arg0: any, arg1: any, arg2: any): string
function CS.Vireo.VTool.Format(format, arg0) end

--- The format filled with any number of arguments (invariant culture).
---@param format string
---@param ... any
---@return string
function CS.Vireo.VTool.FormatArgs(format, ...) end

--- A URL for a path: a text that already has a scheme ("scheme://") is kept, a file path becomes a file URL.
---@param path string
---@return string
function CS.Vireo.VTool.FormatToAssetUrl(path) end

--- Every object below root (not itself), depth first in sibling order.
---@param root CS.Platform.Scene.Transform
---@return CS.System.Collections.Generic.List_Transform
function CS.Vireo.VTool.GetAllChild(root) end

--- The UTC date and time of milliseconds since 1970 as "yyyy-MM-dd HH:mm:ss".
---@param milliseconds integer
---@return string
function CS.Vireo.VTool.GetDateTimeByUtcMilliseconds(milliseconds) end

--- The UTC date and time of seconds since 1970 as "yyyy-MM-dd HH:mm:ss".
---@param seconds integer
---@return string
function CS.Vireo.VTool.GetDateTimeByUtcSeconds(seconds) end

--- UTC calendar days from the first time to the second (seconds since 1970): 23:59 to 00:01 is one day.
---@param fromSeconds integer
---@param toSeconds integer
---@return integer
function CS.Vireo.VTool.GetDeltaDay(fromSeconds, toSeconds) end

--- Whole hours from the first time to the second (seconds since 1970), towards zero.
---@param fromSeconds integer
---@param toSeconds integer
---@return integer
function CS.Vireo.VTool.GetDeltaHours(fromSeconds, toSeconds) end

--- Whole minutes from the first time to the second (seconds since 1970), towards zero.
---@param fromSeconds integer
---@param toSeconds integer
---@return integer
function CS.Vireo.VTool.GetDeltaMinutes(fromSeconds, toSeconds) end

--- The greatest common divisor of the two numbers' magnitudes; 0 only when both are 0.
---@param a integer
---@param b integer
---@return integer
function CS.Vireo.VTool.GetGCD(a, b) end

--- The first address of the host (IPv4 preferred) as text; "" when it cannot be resolved.
---@param hostName string
---@return string
function CS.Vireo.VTool.GetIpAddress(hostName) end

--- The entry's first IPv4 address as text, else its first address; "" for an entry without addresses.
---@param entry userdata
---@return string
function CS.Vireo.VTool.GetIpAddressFromIpHostEntry(entry) end

--- The power of two nearest to the value (the larger one on a tie); 1 for values below 1.
---@param value integer
---@return integer
function CS.Vireo.VTool.GetNearestPower2(value) end

--- The angle brought into 0 (included) to 360 (excluded) degrees.
---@param degrees number
---@return number
function CS.Vireo.VTool.GetNormalizedAngle(degrees) end

--- The segment from from to to moved sideways by distance (to the left of its direction; a negative distance to the right): its two new end points.
---@param from CS.System.Numerics.Vector2
---@param to CS.System.Numerics.Vector2
---@param distance number
---@return CS.System.Numerics.Vector2[]
function CS.Vireo.VTool.GetParallelPoints(from, to, distance) end

--- The point of an ellipse with half-axes a (x) and b (y) at an angle in degrees from +x.
---@param a number
---@param b number
---@param degrees number
---@return CS.System.Numerics.Vector2
function CS.Vireo.VTool.GetRelativePositionOfEllipse(a, b, degrees) end

--- The first segment of a "/"-separated path: "ui/shop/icon.k" gives "ui"; a path without "/" is itself.
---@param path string
---@return string
function CS.Vireo.VTool.GetRootPathName(path) end

--- An active object by name, or by a slash path from a root ("Canvas/Panel/Button"); absent when none.
---@param path string
---@return CS.Platform.Scene.SceneObject?
function CS.Vireo.VTool.GetSceneObject(path) end

--- Stand points for count figures around a centre: evenly spread on a circle of the given radius, the first straight above the centre, going clockwise.
---@param center CS.System.Numerics.Vector2
---@param radius number
---@param count integer
---@return CS.System.Numerics.Vector2[]
function CS.Vireo.VTool.GetSmartNpcPoints(center, radius, count) end

--- Whole days since 1970-01-01 UTC: the number of today's UTC date.
---@return integer
function CS.Vireo.VTool.GetUtcDay() end

--- Milliseconds since 1970-01-01 UTC, from the platform's real-time clock.
---@return integer
function CS.Vireo.VTool.GetUtcMilliseconds() end

--- Seconds since 1970-01-01 UTC, from the platform's real-time clock.
---@return integer
function CS.Vireo.VTool.GetUtcSeconds() end

--- The value moved by a random amount within ± wave.
---@param value number
---@param wave number
---@return number
function CS.Vireo.VTool.GetWaveRandomNumber(value, wave) end

--- The value moved by a random whole amount from -wave to +wave, both included.
---@param value integer
---@param wave integer
---@return integer
function CS.Vireo.VTool.GetWaveRandomNumberInt(value, wave) end

--- True when a file can be created in the folder, a path relative to the writable-data folder ("" for the folder itself); false for a path leading outside it, a missing folder, or a refused write.
---@param folder string
---@return boolean
function CS.Vireo.VTool.HasWriteAccessToFolder(folder) end

---@param value integer
---@return integer
function CS.Vireo.VTool.HiInt(value) end

---@param value integer
---@return integer
function CS.Vireo.VTool.HiWord(value) end

--- A short form of a large number: 999 stays "999", 1500 gives "1.5K", 2,000,000 "2M", then "B" and "T".
---@param value integer
---@return string
function CS.Vireo.VTool.HumanizeNumber(value) end

--- Seconds as "mm:ss", from an hour on "hh:mm:ss", from a day on "Nd hh:mm:ss"; negative counts as 0.
---@param seconds integer
---@return string
function CS.Vireo.VTool.HumanizeTimeString(seconds) end

--- From from to to by t (clamped to 0..1), rounded.
---@param from integer
---@param to integer
---@param t number
---@return integer
function CS.Vireo.VTool.IntLerp(from, to, t) end

--- True when the value lies within ± wave of target.
---@param value number
---@param target number
---@param wave number
---@return boolean
function CS.Vireo.VTool.IsBetweenWave(value, target, wave) end

--- True when part occurs in the text (ordinal comparison).
---@param text string?
---@param part string?
---@return boolean
function CS.Vireo.VTool.IsContains(text, part) end

--- True when the whole text is a decimal number (invariant culture: a '.' point, an optional sign and exponent).
---@param text string?
---@return boolean
function CS.Vireo.VTool.IsNumber(text) end

--- True when a network that is not a mobile data link is up.
---@return boolean
function CS.Vireo.VTool.IsWifi() end

--- Where the line through a1 and a2 meets the line through b1 and b2: true with the point, false for parallel lines (point unchanged).
---@param a1 CS.System.Numerics.Vector2
---@param a2 CS.System.Numerics.Vector2
---@param b1 CS.System.Numerics.Vector2
---@param b2 CS.System.Numerics.Vector2
---@param point CS.System.Numerics.Vector2
---@return boolean
---@return CS.System.Numerics.Vector2 point
function CS.Vireo.VTool.LineIntersectionPoint(a1, a2, b1, b2, point) end

---@param value integer
---@return integer
function CS.Vireo.VTool.LoWord(value) end

---@param value integer
---@return integer
function CS.Vireo.VTool.LowInt(value) end

--- Upper-case hexadecimal of bytes 4 to 11 of the MD5 digest of the text's UTF-8 bytes (16 characters).
---@param text string
---@return string
function CS.Vireo.VTool.MD5_16bit(text) end

--- Lower-case hexadecimal MD5 digest of a file of the writable-data folder (the path is relative to it); "" for a path outside the folder or a file that does not exist or cannot be read, with an error logged.
---@param path string
---@return string
function CS.Vireo.VTool.MD5_File(path) end

--- Lower-case hexadecimal MD5 digest of what is left of the stream, read to its end.
---@param stream userdata
---@return string
function CS.Vireo.VTool.MD5_Stream(stream) end

--- Lower-case hexadecimal MD5 digest of the bytes (32 characters).
---@param bytes string
---@return string
function CS.Vireo.VTool.MD5_bytes(bytes) end

--- A 32-bit number from its low and high 16-bit halves (only their low 16 bits are used).
---@param low integer
---@param high integer
---@return integer
function CS.Vireo.VTool.MakeDword(low, high) end

--- A 64-bit number from its low and high 32-bit halves.
---@param low integer
---@param high integer
---@return integer
function CS.Vireo.VTool.MakeLong(low, high) end

--- True when the regular expression matches somewhere in the text.
---@param text string
---@param pattern string
---@return boolean
function CS.Vireo.VTool.Match(text, pattern) end

--- The whole number with its digits in groups of three: 1234567 gives "1,234,567".
---@param value integer
---@return string
function CS.Vireo.VTool.NumberFormatTo3(value) end

--- Reads "min~max" (or "min,max") into x = min and y = max, and a single number into both; the two are put in order.
---@param text string
---@return CS.System.Numerics.Vector2
function CS.Vireo.VTool.ParseMinMaxNumber(text) end

--- True with the given chance (0 never, 1 always), drawn from the engine's random numbers.
---@param chance number
---@return boolean
function CS.Vireo.VTool.Probability(chance) end

---@param transform CS.Platform.Scene.Transform
function CS.Vireo.VTool.ResetLocalTransform(transform) end

--- World position at the origin, no world rotation, local scale 1.
---@param transform CS.Platform.Scene.Transform
function CS.Vireo.VTool.ResetTransform(transform) end

--- Scales an effect by scaling its object's local scale by scale.
---@param sceneObject CS.Platform.Scene.SceneObject
---@param scale number
function CS.Vireo.VTool.ScaleParticleSystem(sceneObject, scale) end

--- Puts child under parent with its local position, rotation and scale reset.
---@param parent CS.Platform.Scene.Transform
---@param child CS.Platform.Scene.Transform
function CS.Vireo.VTool.SetChild(parent, child) end

--- Sets the layer (0 to 31) of the object and of everything below it.
---@param sceneObject CS.Platform.Scene.SceneObject
---@param layer integer
function CS.Vireo.VTool.SetLayer(sceneObject, layer) end

--- Sets the render queue of the material of every sprite renderer and UI graphic in the tree, so effects draw above or below the interface; shared default materials are left alone.
---@param sceneObject CS.Platform.Scene.SceneObject
---@param renderQueue integer
---@return integer
function CS.Vireo.VTool.SetParticleSystemRenderQueue(sceneObject, renderQueue) end

--- Sets the never-moves flag of the object and of everything below it.
---@param sceneObject CS.Platform.Scene.SceneObject
---@param isStatic boolean
function CS.Vireo.VTool.SetStaticRecursively(sceneObject, isStatic) end

--- The vector's bytes as it lies in memory: x, y, little-endian 32-bit floats.
---@param value CS.System.Numerics.Vector2
---@return string
---@overload fun(value: CS.System.Numerics.Vector3): string
---@overload fun(value: CS.System.Numerics.Vector4): string
---@overload fun(value: CS.System.Numerics.Quaternion): string
---@overload fun(value: CS.Platform.Mathematics.Color): string
function CS.Vireo.VTool.StructToBytes(value) end

--- The first letter upper case, the rest lower case: "hELLO wORLD" gives "Hello world".
---@param text string
---@return string
function CS.Vireo.VTool.ToSentenceCase(text) end

--- Every word's first letter upper case, the rest lower case: "hELLO wORLD" gives "Hello World".
---@param text string
---@return string
function CS.Vireo.VTool.ToTitleCase(text) end

