# Fails unless the PNG given is a 540 x 960 screenshot with at least 16 colours in a sample of it.
import struct, sys, zlib
data = open(sys.argv[1], "rb").read()
assert data[:8] == b"\x89PNG\r\n\x1a\n", "not a PNG"
width, height, depth, kind = struct.unpack(">IIBB", data[16:26])
assert (width, height) == (540, 960) and depth == 8 and kind in (2, 6), (width, height, depth, kind)
at, idat = 8, b""
while at < len(data):
    length, = struct.unpack(">I", data[at:at + 4])
    if data[at + 4:at + 8] == b"IDAT":
        idat += data[at + 8:at + 8 + length]
    at += 12 + length
raw, step = zlib.decompress(idat), 3 if kind == 2 else 4
colours = set()
for y in range(0, height, 8):
    row = raw[y * (width * step + 1) + 1:(y + 1) * (width * step + 1)]
    for x in range(0, width, 8):
        colours.add(bytes(row[x * step:x * step + 3]))
assert len(colours) >= 16, f"only {len(colours)} colours: the screen is blank"
print(f"{sys.argv[1]}: {width} x {height}, {len(colours)} colours in a sample of the screen")
