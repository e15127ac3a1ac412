-- The content update: fetches the server's content index, compares every bundle's checksum with the copy
-- this install would load (the writable-data copy when there is one, else the packaged one), and downloads
-- the changed ones into the writable-data folder, where the resource module prefers them at their next load.
-- A file that fails its checksum is not saved: it is reported and the packaged copy stays in use.
local CS = CS
local Log = CS.Vireo.Log
local Downloader = CS.Ext.Downloader
local RESULT = CS.Ext.Downloader.RESULT
local Resources = CS.Vireo.VResourceModule
local CRC32 = CS.Ext.CRC32

local Update = {}

local function parseIndex(text)
  local entries = {}
  for line in string.gmatch(text, "[^\r\n]+") do
    local path, size, crc = string.match(line, "^([^\t]+)\t(%d+)\t(%d+)$")
    if path then
      entries[#entries + 1] = { path = path, size = math.tointeger(tonumber(size)), crc = math.tointeger(tonumber(crc)) }
    end
  end
  return entries
end

local function newTask(idx, url, path, size, crc)
  local task = Downloader.Task()
  task.idx = idx
  task.url = url
  task.path = path
  task.size = size
  task.crc = crc
  return task
end

-- The checksum of the copy this install would load: the writable-data copy first, else the packaged one.
local function localCrc(relative)
  if Resources.IsPersistentDataExist(relative) then
    local ok, crc = Downloader.getFileCRC32(relative, 0)
    if ok then return crc end
    return nil
  end
  if Resources.IsStreamingAssetsExists(relative) then
    return CRC32.GetCrc32(Resources.LoadSyncFromStreamingAssets(relative))
  end
  return nil
end

--- Runs the update. listener.progress(done, total), listener.status(text), listener.done(report) where
--- report = { updated = {paths}, rejected = {paths}, saved = {tasks of the saved files}, failed = text or nil }.
function Update.Run(contentUrl, listener)
  local report = { updated = {}, rejected = {}, saved = {} }
  local indexUrl = contentUrl .. "contentindex.tsv"
  listener.status("Checking for new content…")
  local indexJob
  local function onIndex(result, text, idx, bytes)
    if indexJob then indexJob:stop() end
    if result ~= RESULT.OK then
      report.failed = "the content index could not be fetched: " .. tostring(text)
      listener.done(report)
      return
    end
    local relativeRoot = Resources.BundlesPathRelative
    local tasks, wanted = {}, {}
    for _, entry in ipairs(parseIndex(bytes)) do
      -- Bundles, and the settings tables shipped as plain files ("#" is escaped in their URLs).
      local shipped = string.sub(entry.path, -2) == ".k" or string.sub(entry.path, 1, 8) == "Setting/"
      if shipped and localCrc(relativeRoot .. entry.path) ~= entry.crc then
        local url = contentUrl .. (string.gsub(entry.path, "#", "%%23"))
        tasks[#tasks + 1] = newTask(#tasks, url, relativeRoot .. entry.path, entry.size, entry.crc)
        wanted[#tasks - 1] = entry.path
      end
    end
    if #tasks == 0 then
      listener.status("Content is up to date")
      listener.done(report)
      return
    end
    listener.status(string.format("Downloading %d changed file(s)…", #tasks))
    local finished, count = {}, 0
    local job
    local handler = Downloader.HandlerUpdate(function(res, info, taskIdx)
      if finished[taskIdx] then return end
      finished[taskIdx] = true
      count = count + 1
      local path = wanted[taskIdx]
      if res == RESULT.OK then
        report.updated[#report.updated + 1] = path
        report.saved[#report.saved + 1] = tasks[taskIdx + 1]
        Log.Info("Update: " .. path .. " saved to the writable-data folder")
      else
        report.rejected[#report.rejected + 1] = path
        local why = res == RESULT.CRC32_NOT_MATCH and ("its checksum " .. info .. " does not match the index")
          or res == RESULT.SIZE_NOT_MATCH and ("its size " .. info .. " does not match the index")
          or ("it did not download: " .. info)
        Log.Warning("Update: " .. path .. " not used, " .. why .. "; the packaged copy stays")
        CS.Ext.Helper.PushLuaLogToWeb("update-rejected " .. path)
      end
      if count == #tasks then
        job:stop()
        listener.done(report)
      end
    end, function(done, total) listener.progress(done, total) end)
    job = Downloader(tasks, #tasks, handler, 1, 0)
    job:start()
  end
  indexJob = Downloader({ newTask(0, indexUrl, "", 0, 0) }, 1, Downloader.HandlerQueryContent(onIndex, nil), 1, 0)
  indexJob:start()
end

return Update
