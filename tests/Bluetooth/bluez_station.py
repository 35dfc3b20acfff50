'''The Bluetooth service with a sensor station in range: the stock bluez5 mock, plus the station's
GATT service and notify characteristic, Connected and ServicesResolved following Connect, and
Value changes once notifications are started.'''

import dbus

from dbusmock import OBJECT_MANAGER_IFACE, mockobject
from dbusmock.templates import bluez5
from dbusmock.templates.bluez5 import (  # noqa: F401  (the methods of the mock object)
    AddAdapter, AddDevice, RemoveAdapter, RemoveAdapterWithDevices, PairDevice, BlockDevice,
    ConnectDevice, DisconnectDevice, BLUEZ_MOCK_IFACE, DEVICE_IFACE)

BUS_NAME = 'org.bluez'
MAIN_OBJ = '/'
SYSTEM_BUS = True
IS_OBJECT_MANAGER = True

SERVICE_IFACE = 'org.bluez.GattService1'
CHAR_IFACE = 'org.bluez.GattCharacteristic1'
BASE = '-0000-1000-8000-00805f9b34fb'


def load(mock, parameters):
    bluez5.load(mock, parameters)
    mockobject.objects['/'] = mock


def _changed(obj, iface, props):
    for key, value in props.items():
        obj.props[iface][key] = value
    obj.EmitSignal(dbus.PROPERTIES_IFACE, 'PropertiesChanged', 'sa{sv}as', [iface, props, []])


def _added(path, iface, props):
    mockobject.objects['/'].EmitSignal(OBJECT_MANAGER_IFACE, 'InterfacesAdded', 'oa{sa{sv}}',
                                       [dbus.ObjectPath(path), {iface: props}])


def Connect(device):
    _changed(device, DEVICE_IFACE, {'Connected': dbus.Boolean(True, variant_level=1)})
    _changed(device, DEVICE_IFACE, {'ServicesResolved': dbus.Boolean(True, variant_level=1)})


def Disconnect(device):
    _changed(device, DEVICE_IFACE, {'Connected': dbus.Boolean(False, variant_level=1),
                                    'ServicesResolved': dbus.Boolean(False, variant_level=1)})


def StartNotify(char):
    char.props[CHAR_IFACE]['Notifying'] = dbus.Boolean(True, variant_level=1)


def StopNotify(char):
    char.props[CHAR_IFACE]['Notifying'] = dbus.Boolean(False, variant_level=1)


@dbus.service.method(BLUEZ_MOCK_IFACE, in_signature='sssss', out_signature='s')
def AddStation(self, adapter, address, name, service_uuid, char_uuid):
    '''A device with one GATT service holding one notify characteristic; returns the characteristic's path.'''
    path = AddDevice(self, adapter, address, name)
    device = mockobject.objects[path]
    device.AddMethods(DEVICE_IFACE, [('Connect', '', '', Connect), ('Disconnect', '', '', Disconnect)])
    service = path + '/service0010'
    service_props = {'UUID': dbus.String('0000' + service_uuid + BASE, variant_level=1),
                     'Device': dbus.ObjectPath(path, variant_level=1),
                     'Primary': dbus.Boolean(True, variant_level=1)}
    self.AddObject(service, SERVICE_IFACE, service_props, [])
    _added(service, SERVICE_IFACE, service_props)
    char = service + '/char0011'
    char_props = {'UUID': dbus.String('0000' + char_uuid + BASE, variant_level=1),
                  'Service': dbus.ObjectPath(service, variant_level=1),
                  'Value': dbus.Array([], signature='y', variant_level=1),
                  'Notifying': dbus.Boolean(False, variant_level=1),
                  'Flags': dbus.Array(['notify'], signature='s', variant_level=1)}
    self.AddObject(char, CHAR_IFACE, char_props,
                   [('StartNotify', '', '', StartNotify), ('StopNotify', '', '', StopNotify)])
    _added(char, CHAR_IFACE, char_props)
    return char


@dbus.service.method(BLUEZ_MOCK_IFACE, in_signature='say', out_signature='')
def Notify(self, char_path, value):
    '''The station measures: the characteristic's Value changes while notifications are on.'''
    char = mockobject.objects[char_path]
    if char.props[CHAR_IFACE]['Notifying']:
        _changed(char, CHAR_IFACE, {'Value': dbus.Array(value, signature='y', variant_level=1)})


@dbus.service.method(BLUEZ_MOCK_IFACE, in_signature='s', out_signature='')
def DropStation(self, device_path):
    '''The station goes out of range.'''
    Disconnect(mockobject.objects[device_path])
