"""Fails when a PNG screenshot is missing, malformed or one flat colour."""
import struct, sys, zlib

path = sys.argv[1]
with open(path, "rb") as f:
    data = f.read()
if data[:8] != b"\x89PNG\r\n\x1a\n":
    sys.exit(f"{path} is not a PNG")

pos, chunks, width, height, colour_type = 8, [], 0, 0, 0
while pos < len(data):
    length, kind = struct.unpack(">I4s", data[pos:pos + 8])
    body = data[pos + 8:pos + 8 + length]
    if kind == b"IHDR":
        width, height, depth, colour_type = struct.unpack(">IIBB", body[:10])
        if depth != 8:
            sys.exit(f"unexpected bit depth {depth}")
    elif kind == b"IDAT":
        chunks.append(body)
    pos += 12 + length

channels = {2: 3, 6: 4}.get(colour_type)
if channels is None:
    sys.exit(f"unexpected PNG colour type {colour_type}")
raw = zlib.decompress(b"".join(chunks))
stride = width * channels


def paeth(a, b, c):
    p = a + b - c
    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
    return a if pa <= pb and pa <= pc else (b if pb <= pc else c)


previous = bytearray(stride)
colours = set()
for row in range(height):
    kind = raw[row * (stride + 1)]
    line = bytearray(raw[row * (stride + 1) + 1:(row + 1) * (stride + 1)])
    for i in range(stride):
        left = line[i - channels] if i >= channels else 0
        up = previous[i]
        corner = previous[i - channels] if i >= channels else 0
        if kind == 1:
            line[i] = (line[i] + left) & 0xFF
        elif kind == 2:
            line[i] = (line[i] + up) & 0xFF
        elif kind == 3:
            line[i] = (line[i] + ((left + up) >> 1)) & 0xFF
        elif kind == 4:
            line[i] = (line[i] + paeth(left, up, corner)) & 0xFF
    if row % 16 == 0:
        for x in range(0, width, 16):
            colours.add(bytes(line[x * channels:x * channels + 3]))
    previous = line
if len(colours) < 3:
    sys.exit(f"{path} ({width}x{height}) looks like one flat colour")
print(f"smoke screenshot {width}x{height}: {len(colours)} distinct colours sampled")
